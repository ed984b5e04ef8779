using Engine.UI;

namespace Tovark;

/// <summary>The development launcher: a button for each level scene. The host never opens it.</summary>
public sealed class Entry : Component
{
    public Transform m_layout = null!;

    /// <summary>A button with the child "text".</summary>
    public Template m_button = null!;

    protected override void OnStart()
    {
        Log.Info("入口场景加载完毕");
        for (int level = 1; level <= Const.LevelCount; level++)
        {
            string scene = Const.SceneNamePrefix + level;
            SceneObject button = m_button.Instantiate(m_layout);
            button.Name = button.Transform.Require("text").Require<Text>().Value = scene;
            button.Require<Button>().Clicked += () =>
            {
                Log.Info($"进入场景{scene}");
                Scenes.LoadInBackground(scene);
            };
        }
    }
}
