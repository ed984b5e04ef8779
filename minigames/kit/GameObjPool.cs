namespace MiniGameKit;

/// <summary>Copies of templates, kept by template name for use again.</summary>
public sealed class GameObjPool(ResMgr res)
{
    private const string Folder = "Art/PandaAsset/prefab/";

    private readonly Dictionary<string, Stack<SceneObject>> _PoolDic = [];
    private readonly Dictionary<string, Template> _PrefabDic = [];

    /// <summary>The copy returned last, or else a new one; active either way.</summary>
    public SceneObject Spawn(string name)
    {
        SceneObject spawned = FreeList(name).TryPop(out SceneObject? free) ? free : TemplateOf(name).Instantiate();
        spawned.SetActive(true);
        return spawned;
    }

    public void UnSpawn(string name, SceneObject gobj)
    {
        gobj.SetActive(false);
        FreeList(name).Push(gobj);
    }

    private Stack<SceneObject> FreeList(string name) => _PoolDic.TryGetValue(name, out var free) ? free : _PoolDic[name] = [];

    private Template TemplateOf(string name) =>
        _PrefabDic.TryGetValue(name, out Template? template)
            ? template
            : _PrefabDic[name] = res.RequireTemplate($"{name}.prefab", Folder);
}
