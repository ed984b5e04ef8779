namespace Engine;

/// <summary>Pictures that a rich text can show among its letters, by their name or their number in the sheet.</summary>
public sealed class SpriteSheet : Asset
{
    public List<Sprite> Sprites = [];

    /// <summary>Searched in order for a sprite that this sheet lacks.</summary>
    public List<SpriteSheet> Fallbacks = [];

    /// <summary>
    /// The sheet of every rich text that names no other. It is empty; content reaches it through its fallbacks.
    /// </summary>
    public static SpriteSheet Default { get; } = new() { Name = "default sprites" };

    /// <summary>
    /// Changes when the list of fallbacks does, so that a text can tell that its tags may now mean something else.
    /// </summary>
    internal int Signature
    {
        get
        {
            int signature = Sprites.Count;
            foreach (SpriteSheet fallback in Fallbacks)
            {
                signature = HashCode.Combine(signature, fallback.IsAlive() ? fallback.Id : 0);
            }

            return signature;
        }
    }

    public Sprite? Find(ReadOnlySpan<char> nameOrNumber)
    {
        Sprite? found = FindOwn(nameOrNumber);
        for (int i = 0; found is null && i < Fallbacks.Count; i++)
        {
            found = Fallbacks[i].IsAlive() ? Fallbacks[i].FindOwn(nameOrNumber) : null;
        }

        return found;
    }

    private Sprite? FindOwn(ReadOnlySpan<char> nameOrNumber)
    {
        foreach (Sprite sprite in Sprites)
        {
            if (nameOrNumber.SequenceEqual(sprite.Name))
            {
                return sprite;
            }
        }

        return int.TryParse(nameOrNumber, out int number) && number >= 0 && number < Sprites.Count ? Sprites[number] : null;
    }
}
