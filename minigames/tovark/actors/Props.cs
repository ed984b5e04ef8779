namespace Tovark;

/// <summary>A loose rock that blasts push.</summary>
public sealed class Stone : Component
{
    private Body2D m_rigid = null!;

    public float Speed => m_rigid.Velocity.Length();

    public void Hit(Vector2 point, bool isExplosive) => m_rigid.PushFrom(point, isExplosive);

    protected override void OnCreate() => m_rigid = Require<Body2D>();

    protected override void OnUpdate() => Object.HideIfOffScreen();
}

/// <summary>Marks a surface that rockets bounce off.</summary>
public sealed class Spring : Component;

/// <summary>Marks something that blasts leave alone.</summary>
public sealed class Obstacle : Component;
