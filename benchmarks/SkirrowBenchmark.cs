using Engine.UI;
using Skirrow;
using Tesk.Desktop;

namespace Tesk.Benchmarks;

internal sealed class SkirrowBenchmark() : Benchmark("skirrow")
{
    protected override void Run()
    {
        Scenes.Load(BuiltContent.Default.LoadBundle("skirrow_ab").Load<SceneAsset>("skirrow")!);
        Display w = OpenWindow();
        void Wait(float s) { for (int i = 0; i < s * 60; i++) { Step(); w.Present(); } }
        void Tap(string path) { var b = (RectangleTransform)SceneObject.Find(path)!.Transform; Vector2 p = b.LocalToScreen(b.Rect.Center, null); Input.Enqueue(InputEvent.Down(p)); Input.Enqueue(InputEvent.Up(p)); }
        void M(string n) { Time.Scale = 1e-5f; FillFloor.Compare(n, w, Step); Time.Scale = 1; }
        Wait(10.5f); M("choose"); Tap("skill/1"); Wait(10); Tap("skill/2"); Wait(3.7f); M("fire");
    }
}
