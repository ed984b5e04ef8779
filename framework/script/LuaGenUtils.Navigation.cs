namespace Tesk.Lua;

public static partial class LuaGenUtils
{
    private static readonly Vector3[] PATH = new Vector3[48];

    /// <inheritdoc cref="Navigation.SamplePosition"/>
    public static bool NavMeshSamplePosition(Vector3 point, out Vector3 found, float maxDistance, int areaMask) =>
        Navigation.SamplePosition(point, out found, maxDistance, areaMask);

    /// <summary>The number of corners on an agent's path, up to 48; 0 when it has none.</summary>
    public static int GetNavPathCorners(NavAgent agent)
    {
        int count = agent.HasPath ? Math.Min(agent.Path.Corners.Length, PATH.Length) : 0;
        Array.Copy(agent.Path.Corners, PATH, count);
        return count;
    }
}
