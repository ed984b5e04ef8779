/*
 * Supplies the types that the binding tests drive from Lua, and the export list that gives them
 * their script names. The methods do little but return a text that tells which overload, override
 * or argument values were reached, and the tests compare those texts.
 */
using Engine.Lua;

namespace Tesk.Tests.Scripting;

/// <summary>
/// The values have gaps, so a script that sees 7 got the value and not the position.
/// </summary>
public enum Mood
{
    Calm = 3,
    Cross = 7,
}

public class Animal
{
    public int Legs { get; } = 4;

    public virtual string Speak() => "...";
}

public class Dog(string name) : Animal
{
    public Vector2 Place;
    public Action<int>? Barked;
    public Func<string, string, int>? Compare;

    public Dog(int number)
        : this($"No. {number}")
    {
    }

    public event Action<string>? Called;

    public static int Kennels { get; set; }

    public string Name { get; set; } = name;
    public Mood Mood { get; set; }
    public int[] Toys { get; set; } = [10, 20];

    public static Dog Stray() => new Puppy();

    public override string Speak() => "woof";

    /// <summary>
    /// The Eat overloads differ only in parameters, and each answers with its own label.
    /// </summary>
    public string Eat(int bowls) => "number";

    public string Eat(string food, bool slowly = true) => $"text {slowly}";

    public string Eat(Animal other) => "animal";

    public string Eat(Dog other) => "dog";

    /// <summary>
    /// The out parameter stands between two inputs to test argument positions. The text is not
    /// empty, so the result is true.
    /// </summary>
    public bool Fetch(int distance, out string what, int tries) => (what = $"stick {distance} {tries}") != "";

    public string KindOf<T>() where T : Animal => typeof(T).Name;

    public Dog Self() => this;

    public void Call(string word) => Called?.Invoke(word);

    public void Bark(int times) => Barked?.Invoke(times);

    public int Sort() => Compare!("a", "bcd");

    public void Bite() => throw new InvalidOperationException("ouch");

    public int Count(byte[] bytes) => bytes.Length;

    /// <summary>
    /// Private and not exported, so scripts must be able to use it as a Dog.
    /// </summary>
    private sealed class Puppy() : Dog("stray");
}

public static class BindingSubjects
{
    public static readonly LuaExport[] Exports =
    [
        new(typeof(Animal)) { Name = "Zoo.Animal" },
        new(typeof(Dog)) { Name = "Zoo.Pets.Dog" },
        new(typeof(Mood)) { Name = "Zoo.Mood" },
        new(typeof(Vector2), "new X Y op_Addition op_Multiply op_UnaryNegation Normalized")
        {
            Name = "V",
            Extensions = [typeof(Vectors)],
        },
        LuaExport.Of<Wait>(),
        LuaExport.Of<Tween>(),
    ];
}
