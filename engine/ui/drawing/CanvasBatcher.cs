/*
 * Gathers the visible graphics of a canvas into shared vertices and into batches of indices, kept
 * in drawing order. An update first compares the canvas with a snapshot of the last one and stops
 * there if nothing differs. Otherwise it empties everything and adds each graphic again: corners
 * are moved to root space and tinted, then each run of triangles is culled or cut against its clip
 * and given to a batch. Indices in all batches count from the start of the one vertex list.
 */
using System.Runtime.InteropServices;

namespace Engine.UI;

/// <summary>
/// Joins a canvas's graphics into one mesh of few batches, and does so again only when one of them changed. A graphic moves
/// back into an earlier batch of its texture and material when it overlaps nothing that is drawn in between.
/// </summary>
internal sealed partial class CanvasBatcher
{
    /// <summary>
    /// The revision is stored beside the placement because a refilled mesh leaves the placement
    /// itself equal.
    /// </summary>
    private readonly List<(PlacedGraphic Placed, int MeshRevision)> _shown = [];
    private readonly List<UIVertex> _vertices = [];

    /// <summary>The first <see cref="BatchCount"/> are in use; the others wait to be used again.</summary>
    private readonly List<Batch> _batches = [];

    public int BatchCount { get; private set; }

    /// <summary>Brings the batches up to date and tells whether they changed.</summary>
    public bool Update(Canvas canvas)
    {
        if (!TakeChanges(canvas))
        {
            return false;
        }

        _vertices.Clear();
        foreach (Batch batch in _batches)
        {
            batch.Clear();
        }

        BatchCount = 0;
        foreach (var (placed, _) in _shown)
        {
            Add(placed);
        }

        return true;
    }

    private static Rect BoundsOf(ReadOnlySpan<UIVertex> vertices, ReadOnlySpan<int> indices)
    {
        // Starts inside out so that the first corner sets both ends; the caller has to rule out an
        // empty run.
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (int index in indices)
        {
            min = Vector2.Min(min, vertices[index].Position.XY);
            max = Vector2.Max(max, vertices[index].Position.XY);
        }

        return Rect.FromMinMax(min, max);
    }

    private bool TakeChanges(Canvas canvas)
    {
        float pixelsPerUnit = canvas.ScaleFactor;
        bool changed = false;
        int count = 0;
        foreach (PlacedGraphic placed in canvas.Shown)
        {
            // A fully transparent graphic is left out of the snapshot, so its mesh is not
            // refilled, and fading to or from zero counts as a change.
            if (placed.Tint.A <= 0f)
            {
                continue;
            }

            // Must come before the revision is read, since this call may refill the mesh and raise
            // it.
            placed.Graphic.GetMesh(pixelsPerUnit);
            var now = (placed, placed.Graphic.MeshRevision);
            if (count == _shown.Count)
            {
                _shown.Add(default);
            }

            // Compares slot by slot, so a new drawing order also counts as a change. A slot just
            // added holds no graphic and therefore differs.
            changed |= _shown[count] != now;
            _shown[count++] = now;
        }

        // Catches graphics missing from the end, which the loop cannot see: with five before and
        // four now, the first four may all match.
        changed |= count != _shown.Count;
        CollectionsMarshal.SetCount(_shown, count);
        return changed;
    }

    private void Add(in PlacedGraphic placed)
    {
        VertexBuilder mesh = placed.Graphic.FilledMesh;
        // The graphic's own indices start at zero; adding this offset makes them point into the
        // shared list.
        int first = _vertices.Count;
        bool visible = false;
        foreach (UIVertex vertex in mesh.Vertices)
        {
            Color32 color = (Color)vertex.Color * placed.Tint;
            _vertices.Add(vertex with { Position = Vector3.Transform(vertex.Position, placed.ToRoot), Color = color });
            visible |= color.A > 0;
        }

        for (int run = 0; visible && run < mesh.RunCount; run++)
        {
            ReadOnlySpan<int> indices = mesh.GetRun(run, out Texture? texture, out Material? material);
            if (indices.IsEmpty)
            {
                continue;
            }

            // The span is taken afresh for each run, because clipping an earlier run may have
            // grown the list and moved its storage.
            Rect bounds = BoundsOf(CollectionsMarshal.AsSpan(_vertices)[first..], indices);
            Rect clip = placed.Clip ?? bounds;
            if (bounds.Intersect(clip) is not { Width: > 0f, Height: > 0f } seen)
            {
                continue;
            }

            Batch batch = BatchFor(texture, material, seen);
            // Recorded so that later graphics can tell whether moving back past this batch would
            // change what covers what.
            batch.Areas.Add(seen);
            if (Vector2.GreaterThanOrEqualAll(bounds.Min, clip.Min) && Vector2.LessThanOrEqualAll(bounds.Max, clip.Max))
            {
                foreach (int index in indices)
                {
                    batch.Indices.Add(first + index);
                }
            }
            else
            {
                AddClipped(batch, indices, first, clip);
            }
        }
    }

    private void AddClipped(Batch batch, ReadOnlySpan<int> indices, int first, Rect clip)
    {
        // Allocated once outside the loop, as stack memory is released only when the method
        // returns.
        Span<UIVertex> corners = stackalloc UIVertex[PolygonClipper.MaxCorners];
        for (int i = 0; i < indices.Length; i += 3)
        {
            for (int corner = 0; corner < 3; corner++)
            {
                corners[corner] = _vertices[first + indices[i + corner]];
            }

            int count = PolygonClipper.ToRect(corners, 3, clip);
            int hub = _vertices.Count;
            _vertices.AddRange(corners[..count]);
            // Joins the cut polygon as a fan round its first corner: four corners give (0, 1, 2)
            // and (0, 2, 3), counted from the hub. Fewer than three corners give no triangle.
            for (int corner = 2; corner < count; corner++)
            {
                batch.Indices.AddSpan(hub, hub + corner - 1, hub + corner);
            }
        }
    }

    /// <summary>The earliest batch that it may join, which leaves later graphics the most room to move back as well.</summary>
    private Batch BatchFor(Texture? texture, Material? material, Rect area)
    {
        Batch? found = null;
        for (int i = BatchCount - 1; i >= 0; i--)
        {
            Batch batch = _batches[i];
            // Tested before the overlap, since joining a batch that it overlaps still draws it
            // after that batch's content. With batches A, B, a new A joins the first if it is
            // clear of B; if it touches B the search stops there and a third batch is opened.
            found = batch.Texture == texture && batch.Material == material ? batch : found;
            if (i > 0 && batch.Overlaps(area))
            {
                break;
            }
        }

        if (found is null)
        {
            if (BatchCount == _batches.Count)
            {
                _batches.Add(new Batch());
            }

            found = _batches[BatchCount++];
            (found.Texture, found.Material) = (texture, material);
        }

        return found;
    }

    private sealed class Batch
    {
        public Texture? Texture { get; set; }
        public Material? Material { get; set; }
        public List<int> Indices { get; } = [];
        public List<Rect> Areas { get; } = [];

        public bool Overlaps(Rect area)
        {
            // From the end, where the neighbours in the tree are.
            for (int i = Areas.Count - 1; i >= 0; i--)
            {
                if (Areas[i].Overlaps(area))
                {
                    return true;
                }
            }

            return false;
        }

        /// <summary>
        /// Drops the references, so that a waiting batch keeps no texture or material alive, while
        /// the lists retain their capacity.
        /// </summary>
        public void Clear()
        {
            (Texture, Material) = (null, null);
            Indices.Clear();
            Areas.Clear();
        }
    }
}
