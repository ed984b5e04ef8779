namespace Engine.Lua;

/// <summary>How well a script value suits a managed type. Among overloads the highest sum wins.</summary>
internal enum Fit
{
    None,
    Loose,
    Good,
    Exact,
}

/// <summary>Carries the values of one managed type to and from scripts.</summary>
internal abstract class Converter
{
    /// <summary>Whether values of the type can be held in a variable at all.</summary>
    public static bool Supports(Type type) => !type.IsByRefLike && !type.IsByRef && !type.IsPointer && !type.IsFunctionPointer;

    public static Converter Of(Type type) =>
        (Converter)typeof(Converter<>).MakeGenericType(type).GetField(nameof(Converter<>.Instance))!.GetValue(null)!;

    /// <summary>The type in the words of a script's author.</summary>
    public static string Describe(Type type) => (Nullable.GetUnderlyingType(type) ?? type) switch
    {
        var plain when plain == typeof(bool) => "boolean",
        var plain when plain == typeof(string) => "string",
        var plain when plain == typeof(LuaTable) => "table",
        var plain when plain == typeof(LuaFunction) || plain.IsSubclassOf(typeof(Delegate)) => "function",
        { IsPrimitive: true } or { IsEnum: true } => "number",
        var other => other.Name,
    };

    public abstract Fit Rate(LuaStack stack, int index);

    public abstract void PushBoxed(LuaStack stack, object value);

    private protected static Converter Create(Type type) => type switch
    {
        _ when type == typeof(bool) => new FlagConverter(),
        _ when type == typeof(string) => new TextConverter(),
        _ when type == typeof(object) => new AnyConverter(),
        _ when type == typeof(float) || type == typeof(double) => Make(typeof(RealConverter<>), type),
        { IsPrimitive: true } => Make(typeof(IntegerConverter<>), type),
        { IsEnum: true } => Make(typeof(EnumConverter<,>), type, type.GetEnumUnderlyingType()),
        { IsSZArray: true } => Make(typeof(ArrayConverter<>), type.GetElementType()!),
        _ when Nullable.GetUnderlyingType(type) is { } inner => Make(typeof(OptionalConverter<>), inner),
        _ => Make(typeof(ObjectConverter<>), type),
    };

    private static Converter Make(Type generic, params Type[] arguments) =>
        (Converter)Activator.CreateInstance(generic.MakeGenericType(arguments))!;
}

/// <inheritdoc/>
internal abstract class Converter<T> : Converter
{
    public static readonly Converter<T> Instance = (Converter<T>)Create(typeof(T));

    /// <summary>The value is the type's default when it does not fit.</summary>
    public abstract Fit TryRead(LuaStack stack, int index, out T value);

    public abstract void Push(LuaStack stack, T value);

    public sealed override Fit Rate(LuaStack stack, int index) => TryRead(stack, index, out _);

    public sealed override void PushBoxed(LuaStack stack, object value) => Push(stack, (T)value);
}
