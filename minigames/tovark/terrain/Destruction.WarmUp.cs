using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tovark;

public abstract partial class Destruction
{
    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    private static Task? s_warmUp;

    /// <summary>
    /// Has the cut and the polygon library compiled on another thread, so that the first blast stalls no frame.
    /// </summary>
    internal static void WarmUp() => s_warmUp ??= Task.Run(static () =>
    {
        Vector2[] bar = [new(-20f, -1f), new(20f, -1f), new(20f, 1f), new(-20f, 1f)];
        var cut = new ExactCut(bar, MathTool.GetCirclePoints(default, Const.BoomRadius, Const.PointNumInBoom, Vector2.UnitY));
        cut.Agrees(cut.Pieces);
        Type[] types = [typeof(Destruction), typeof(MathTool), typeof(SplitMask)];
        foreach (MethodInfo method in types.Concat(types.SelectMany(static type => type.GetNestedTypes(Declared)))
            .SelectMany(static type => type.GetMethods(Declared))
            .Where(static method => !method.IsAbstract && !method.ContainsGenericParameters))
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
    });
}
