using Engine.Lua;
using Engine.UI;
using static Engine.Lua.LuaExport;

namespace Tesk.Lua;

/// <summary>
/// The engine's classes as scripts see them, in the order in which they are registered. A row without a list of members
/// exports all that is public. Rows for classes that the listed ones hand out or take stand beside them.
/// </summary>
internal static class EngineExports
{
    public static readonly LuaExport[] All =
    [
        // The base object and content bundles; a component is also what scripts call a behaviour.
        Of<EngineObject>(), Of<Asset>(), Of<DataAsset>(), Of<Template>(), Of<Bundle>(), Of<Component>(),

        Of<Camera>(), Of<CameraClear>(),
        new(typeof(Log), "Info Warning Error"),
        Of<SceneObject>(), Of<Scene>(), new(typeof(Scenes), "Active Loaded Find"), new(typeof(BuiltIn)),

        Of<Renderer>(), Of<RibbonRenderer>(), Of<TrailRenderer>(), Of<LineRenderer>(), Of<SpriteRenderer>(), Of<MeshRenderer>(),

        new(typeof(Screen), "Width Height Size PixelRatio"),
        Of<Touch>(), Of<TouchPhase>(),
        new(typeof(Input), "PointerPosition IsHeld WasPressed WasReleased Wheel Touches"), Of<Key>(), Of<PointerButton>(),
        new(typeof(Layers)),

        Of<Vector2>() with { Name = "Engine.Vector2", Extensions = [typeof(Vectors)] },
        Of<Vector3>() with { Name = "Engine.Vector3", Extensions = [typeof(Vectors)] },
        Of<Vector4>() with { Name = "Engine.Vector4" },
        Of<Quaternion>() with { Name = "Engine.Quaternion", Extensions = [typeof(Rotations)] },
        Of<Bounds>(),
        Of<ClipWrap>(),
        new(typeof(SettingsStore)),
        Of<Material>() with { Extensions = [typeof(ShaderPropertyIds)] }, Of<Texture>(),
        Of<Sprite>(),
        Of<RenderTexture>(),
        new(typeof(Time), "Delta SmoothDelta UnscaledDelta Now Unscaled Scale Frame Real"),
        new(typeof(Profiler)),
        Of<Transform>() with { Extensions = [typeof(TransformTweens)] },
        Of<RectangleTransform>() with { Extensions = [typeof(RectangleTransformUtility)] },
        Of<SortingGroup>(),
        Of<Color>(),
        Of<Plane>() with { Name = "Engine.Plane", Extensions = [typeof(Planes)] },
        Of<Ray>(),
        Of<Rect>(),

        // Events are members of the classes that raise them, so they have no classes of their own.
        Of<Canvas>(), Of<CanvasScaler>(), Of<CanvasGroup>(),
        new(typeof(RectangleTransformUtility)),
        Of<HttpRequest>(),

        Of<ClipPlayer>(), Of<ClipDriver>(), Of<Playback>(), Of<KeyframeClip>(),
        Of<StateMachine>(),

        new(typeof(Physics), "Gravity CastRay CastLine"), Of<Body>(),
        Of<Collider>(), Of<BoxCollider>(), Of<SphereCollider>(), Of<RayHit>(),

        Of<AudioSource>(), Of<AudioClip>(),

        new(typeof(Navigation)), Of<NavMeshData>("Position Rotation"), Of<NavMeshInstance>(),
        Of<NavAgent>(), Of<NavObstacle>(), Of<NavPath>(), Of<NavPathStatus>(), Of<NavLink>(),

        Of<EventSystem>(), Of<PointerEvent>(),

        .. InterfaceExports.All,

        Of<ParticleSystem>(), Of<ParticleRenderer>(),

        // What the running program and its scripts share beyond the classes above.
        new(typeof(App), "DataPath Setting Quit MarkSecondZero SecondZeroReached IsPaused HasFocus"),
        Of<Routine>(), Of<Wait>(), Of<Operation>(),
        Of<Curve>(), Of<Dice>(), new(typeof(Maths)),
        Of<Font>(), new(typeof(Fonts)),
    ];
}
