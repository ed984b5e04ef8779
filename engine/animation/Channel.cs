/*
 * Blends what several clips want for one value and writes the result once. Bind resolves a track
 * to a transform, an object's active flag or a component's property, keeping its present value and
 * a delegate that sets it. Each frame, Add gathers weighted values and Apply writes their mean and
 * empties the sum for the next round.
 */
using System.Reflection;

namespace Engine;

/// <summary>One animated value of one object, and the weighted sum that the clips have given it so far this frame.</summary>
internal sealed class Channel
{
    private readonly EngineObject _owner;
    private readonly Action<Vector4> _write;
    private readonly Vector4 _rest;
    private readonly bool _isRotation;
    private Vector4 _sum;
    private float _weight;

    private Channel(EngineObject owner, Vector4 rest, Action<Vector4> write, bool isRotation = false) =>
        (_owner, _rest, _write, _isRotation) = (owner, rest, write, isRotation);

    /// <summary>Null when the tree lacks what the track drives: one clip may serve trees that differ in their details.</summary>
    public static Channel? Bind(Transform root, Track track) => root.Find(track.Path) is not { } at ? null : track.Target switch
    {
        TrackTarget.Position => new(at, at.LocalPosition.AsVector4(), value => at.LocalPosition = value.AsVector3()),
        TrackTarget.Scale => new(at, at.LocalScale.AsVector4(), value => at.LocalScale = value.AsVector3()),
        TrackTarget.Rotation => new(at, at.LocalRotation.AsVector4(), value => at.LocalRotation = value.AsQuaternion(), true),
        TrackTarget.Active => new(at, new Vector4(at.Object.ActiveSelf ? 1f : 0f), value => at.Object.SetActive(value.X > 0.5f)),
        _ => BindProperty(at.Object, track.Property),
    };

    public void Add(Vector4 value, float weight)
    {
        // A quaternion and its negative are the same rotation, but would cancel out in a sum, so
        // one pointing away from the sum is added negated. The weight still counts as positive.
        _sum += value * (_isRotation && Vector4.Dot(_sum, value) < 0f ? -weight : weight);
        _weight += weight;
    }

    /// <summary>Writes the sum, made up to a whole with the value found at binding. Untouched channels are left alone.</summary>
    public void Apply()
    {
        // Without this, a channel that no clip touched would be written back to its value at
        // binding, undoing what other code has set.
        if (_weight <= 0f)
        {
            return;
        }

        // With a value of 8 at weight 0.25 and a rest of 4, the sum is 2 + 3 = 5. Weights above 1
        // in total add no rest, and the division below brings them back to a mean.
        Add(_rest, MathF.Max(0f, 1f - _weight));
        Vector4 value = _isRotation ? Vector4.Normalize(_sum) : _sum / _weight;
        (_sum, _weight) = (Vector4.Zero, 0f);
        // The object may have been destroyed since binding. The sum is already cleared, so a
        // setter that throws or starts other animation leaves nothing behind.
        if (!_owner.IsDestroyed)
        {
            _write(value);
        }
    }

    private static Channel? BindProperty(SceneObject target, string name)
    {
        foreach (Component component in target.Components)
        {
            // Base types are tried too, so a track may name the class that a component derives
            // from. The first match decides, even if its property then cannot be animated.
            for (Type? type = component.GetType(); type is not null; type = type.BaseType)
            {
                if (name.StartsWith(type.Name + '.', StringComparison.Ordinal)
                    && type.GetProperty(name[(type.Name.Length + 1)..]) is { CanWrite: true } property)
                {
                    return Bind(component, property);
                }
            }
        }

        return null;
    }

    private static Channel? Bind(Component component, PropertyInfo property)
    {
        Channel Typed<T>(Vector4 rest, Func<Vector4, T> convert)
        {
            // Reflection is used only at binding; each later write is a plain delegate call.
            Action<T> set = property.SetMethod!.CreateDelegate<Action<T>>(component);
            return new Channel(component, rest, value => set(convert(value)));
        }

        // The present value's type picks the conversion and the value itself becomes the rest.
        // Other types give null, and the mixer skips that track.
        return property.GetValue(component) switch
        {
            float rest => Typed(new Vector4(rest), value => value.X),
            Vector2 rest => Typed(rest.AsVector4(), value => value.AsVector2()),
            Vector3 rest => Typed(rest.AsVector4(), value => value.AsVector3()),
            Color rest => Typed(rest, value => (Color)value),
            _ => null,
        };
    }
}
