using Engine.Lua;
using static Engine.Lua.LuaExport;

namespace Tesk.Lua;

/// <summary>The engine's classes as scripts see them. A row without a list of members exports all that is public.</summary>
internal static class EngineExports
{
    public static readonly LuaExport[] All =
    [
        // Objects and scenes
        Of<EngineObject>(), Of<Asset>(), Of<DataAsset>(), Of<Template>(), Of<Bundle>(), Of<Component>(), Of<SceneObject>(),
        Of<Transform>() with { Extensions = [typeof(TransformTweens)] },
        Of<Scene>(), new(typeof(Scenes), "Active Loaded Find"), new(typeof(BuiltIn)), new(typeof(Layers)),

        // The running program
        new(typeof(App), "DataPath Setting Quit MarkSecondZero SecondZeroReached IsPaused HasFocus"),
        new(typeof(Log), "Info Warning Error"),
        new(typeof(Screen), "Width Height Size PixelRatio"),
        new(typeof(Time), "Delta SmoothDelta UnscaledDelta Now Unscaled Scale Frame Real"),
        new(typeof(SettingsStore)),
        Of<Routine>(), Of<Wait>(), Of<Operation>(), Of<HttpRequest>(),

        // Input
        new(typeof(Input), "PointerPosition IsHeld WasPressed WasReleased Wheel Touches"),
        Of<Key>(), Of<PointerButton>(), Of<Touch>(), Of<TouchPhase>(),

        // Mathematics
        Of<Vector2>() with { Name = "Engine.Vector2", Extensions = [typeof(Vectors)] },
        Of<Vector3>() with { Name = "Engine.Vector3", Extensions = [typeof(Vectors)] },
        Of<Vector4>() with { Name = "Engine.Vector4" },
        Of<Quaternion>() with { Name = "Engine.Quaternion", Extensions = [typeof(Rotations)] },
        Of<Color>(), Of<Rect>(), Of<Bounds>(), Of<Ray>(), Of<Curve>(), Of<Dice>(), new(typeof(Maths)),

        // Drawing
        Of<Camera>(), Of<CameraClear>(), Of<Texture>(), Of<RenderTexture>(), Of<Sprite>(), Of<Font>(), new(typeof(Fonts)),
        Of<Material>() with { Extensions = [typeof(ShaderPropertyIds)] },
        Of<Renderer>(), Of<MeshRenderer>(), Of<SpriteRenderer>(), Of<SortingGroup>(),
        Of<RibbonRenderer>(), Of<LineRenderer>(), Of<TrailRenderer>(), Of<ParticleSystem>(), Of<ParticleRenderer>(),

        // Physics and navigation
        new(typeof(Physics), "Gravity CastRay CastLine"), Of<RayHit>(), Of<Body>(), Of<Collider>(), Of<BoxCollider>(),
        Of<SphereCollider>(),
        new(typeof(Navigation)), Of<NavMeshData>("Position Rotation"), Of<NavMeshInstance>(), Of<NavAgent>(), Of<NavObstacle>(),
        Of<NavLink>(), Of<NavPath>(), Of<NavPathStatus>(),

        // Animation and sound
        Of<ClipDriver>(), Of<ClipPlayer>(), Of<StateMachine>(), Of<KeyframeClip>(), Of<Playback>(), Of<ClipWrap>(),
        Of<AudioSource>(), Of<AudioClip>(),
    ];
}
