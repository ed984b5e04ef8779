/*
 * Defines what a panel must offer and switches panels by name. UI registers its panels at creation
 * and opens "Info" once all are in the map.
 */
namespace Tovark;

/// <summary>The base of the level's panels.</summary>
public abstract class IPanel : Component
{
    public abstract void OnShow();

    public virtual void OnHide()
    {
    }
}

/// <summary>The level's panels, by the names of their objects.</summary>
public sealed class UI : Component
{
    public SceneObject[] m_panels = [];

    private readonly Dictionary<string, IPanel> m_panelMap = [];

    public InfoPanel? Info => m_panelMap.GetValueOrDefault("Info") as InfoPanel;

    public SuccPanel? Succ => m_panelMap.GetValueOrDefault("Succ") as SuccPanel;

    public FailPanel? Fail => m_panelMap.GetValueOrDefault("Fail") as FailPanel;

    public void ShowPanel(string name)
    {
        // A name without a panel is ignored. The object is activated first, so that OnShow, which
        // may start a routine, runs on an active object.
        if (m_panelMap.TryGetValue(name, out IPanel? panel))
        {
            panel.Object.SetActive(true);
            panel.OnShow();
        }
    }

    public void HidePanel(string name)
    {
        if (m_panelMap.TryGetValue(name, out IPanel? panel))
        {
            panel.OnHide();
            panel.Object.SetActive(false);
        }
    }

    protected override void OnCreate()
    {
        foreach (SceneObject panel in m_panels)
        {
            panel.SetActive(false);
            // The object's name is the key, so renaming a panel in the scene cuts it off from
            // ShowPanel and from the properties above.
            m_panelMap[panel.Name] = panel.Require<IPanel>();
        }

        ShowPanel("Info");
    }
}
