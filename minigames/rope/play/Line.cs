namespace Rope;

/// <summary>A drawn line. Its points are its renderer's, and all lie in the plane x = 0.</summary>
public sealed class Line : Component
{
    public LineRenderer lineRenderer = null!;
    public float pointsMinDistance = 0.1f;

    public int pointCount => lineRenderer.Points.Count;

    /// <summary>Adds a point unless it is too near the last one.</summary>
    public void AddPoint(Vector3 newPoint)
    {
        newPoint.X = 0f;
        if (pointCount == 0 || Vector3.Distance(newPoint, GetLastPoint()) >= pointsMinDistance)
        {
            lineRenderer.Points.Add(newPoint);
        }
    }

    public Vector3 GetLastPoint() => lineRenderer.Points[^1];

    public void SetLineWidth(float width) => lineRenderer.Width = width;
}
