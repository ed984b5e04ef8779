namespace Engine.UI;

/// <summary>Keeps at most one of the toggles that name it on. They share its tree, but need not hang under it.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Lets a click turn off the one that is on.</summary>
    public bool AllowsNone;

    public Toggle? Chosen => Members.Find(static toggle => toggle.IsOn);

    /// <summary>Searched for rather than registered, so that inactive and dormant toggles count too.</summary>
    internal List<Toggle> Members =>
        Transform.Root.Object.GetAllInChildren<Toggle>(includeInactive: true).FindAll(toggle => toggle.Group == this);
}
