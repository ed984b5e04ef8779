namespace MiniGameKit;

/// <summary>A game's panels, by the members of its <c>UIType</c>.</summary>
public class UI<TType>
    where TType : struct, Enum
{
    private readonly Dictionary<TType, SceneObject> m_pnl = [];
    private Transform? m_root;

    /// <summary>Makes a hidden panel from a template.</summary>
    public void Create(TType type, Template go) => m_pnl[type] = go.Instantiate(m_root, static panel => panel.SetActive(false));

    public void Show(TType type) => Get(type)?.SetActive(true);

    public void Hide(TType type) => Get(type)?.SetActive(false);

    public SceneObject? Get(TType type) => m_pnl.GetValueOrDefault(type);

    public void Destory()
    {
        foreach (SceneObject panel in m_pnl.Values)
        {
            panel.Destroy();
        }

        m_pnl.Clear();
        m_root = null;
    }

    /// <summary>
    /// Makes the panels, in order, within the call. A missing template rejects the promise and ends the making.
    /// </summary>
    protected Task Init(Transform root, ResMgr res, string folder, params ReadOnlySpan<(TType Type, string Template)> panels)
    {
        m_root = root;
        m_pnl.Clear();
        try
        {
            foreach (var (type, template) in panels)
            {
                Create(type, res.RequireTemplate(template, folder));
            }

            return Task.CompletedTask;
        }
        catch (InvalidOperationException missing)
        {
            return Task.FromException(missing);
        }
    }
}
