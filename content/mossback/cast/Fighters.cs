/*
 * Assembles the fighters' templates from one physics body, a box and a model for each grade, and a
 * ring on the ground. Only the parts of grade 0 start switched on; the others lie ready under the
 * same object. Figures, motion graphs and materials are made once per instance and shared by every
 * model built from it, including those that the showcase asks for through Model. Player and Rival
 * differ only in their name and in the role component, which goes on last.
 */
using Mossback;
using Tesk.Content.Kit;

namespace Tesk.Content.Arena;

/// <summary>The templates of the player and of a rival, which share four figures.</summary>
internal sealed class Fighters
{
    /// <summary>
    /// Before the ring's own scale: at grade 0 it is 2.1 × 2.7 = 5.67 world units across.
    /// </summary>
    private const float RingSize = 2.1f;
    private const float PoseFadeSeconds = 0.1f;

    /// <summary>By grade.</summary>
    private static readonly float[] s_scales = [2.7f, 3.5f, 4.5f, 5.6f];
    /// <summary>
    /// Seconds for one whole run cycle, so larger grades take longer strides.
    /// </summary>
    private static readonly float[] s_runPeriods = [0.36f, 0.42f, 0.48f, 0.56f];

    /// <summary>From the fighter, in world units.</summary>
    private static readonly Vector3 s_cameraOffset = new(0f, 20f, -22f);

    /// <summary>In the model's units. It is square, so that turning beside a wall changes little.</summary>
    private static readonly Vector3 s_box = new(1.35f, 2f, 1.35f);

    /// <summary>
    /// The grades are built in parallel because each depends on its number alone. AsOrdered keeps
    /// the index equal to the grade; without it a model could get another grade's body.
    /// </summary>
    private readonly (Figure Figure, StateGraph Graph)[] _grades =
        [.. Enumerable.Range(0, RoleBase.Grades).AsParallel().AsOrdered().Select(Grade)];
    private readonly Material _fur = Material.Lit().SetFloat("_EdgeWidth", 0f).SetColor("_rimColor", Color.White);
    private readonly Material _ring = RingMaterial();

    public SceneObject Player() => Fighter<Panda>("player");

    public SceneObject Rival() => Fighter<PandaAI>("pandaAI");

    /// <summary>A grade's model, at its size, with the animated body "panda".</summary>
    public Transform Model(int grade, Transform parent)
    {
        Transform model = new SceneObject($"{grade}", parent).Transform;
        model.LocalScale = new Vector3(s_scales[grade]);
        // The graph must belong to the same grade as the figure, since its poses were made on that
        // figure's rig.
        _grades[grade].Figure.Build("panda", model, _fur)
            .Add<StateMachine>(machine => (machine.Graph, machine.PlayFadeSeconds) = (_grades[grade].Graph, PoseFadeSeconds));
        return model;
    }

    private static (Figure, StateGraph) Grade(int grade)
    {
        Figure figure = new PandaFigure(grade).Make();
        return (figure, PandaMotions.Graph(figure.Rig, s_runPeriods[grade]));
    }

    private static Material RingMaterial()
    {
        Material material = Material.Unlit(ArenaPictures.Ring());
        // The define renames the shader's tint, so the ring's colour has to be set as
        // "_MainColor", as the next line does.
        material.Shader = new Shader("#define _Color _MainColor\n#include \"unlit.glsl\"") { Name = "ring" };
        return material.SetColor("_MainColor", Color.White);
    }

    private static void AddPoint(Transform model, string name, Vector3 at) =>
        new SceneObject(name, model).Transform.LocalPosition = at;

    private SceneObject Fighter<TRole>(string name)
        where TRole : RoleBase, new()
    {
        var fighter = new SceneObject(name);

        // Code moves it; the drag swallows the speed that a shove would leave it with.
        fighter.Add<Body>(body =>
            (body.UseGravity, body.Locks, body.Drag, body.Friction) = (false, BodyLocks.MoveY | BodyLocks.Turning, 30f, 0f));
        // The boxes sit on the unscaled fighter, so their size is multiplied here, while the
        // points below hang from the scaled model. At grade 0 the box is 3.645 wide and 5.4 tall,
        // and its centre at 2.7 puts its bottom on the ground.
        for (int grade = 0; grade < RoleBase.Grades; grade++)
        {
            Vector3 size = s_box * s_scales[grade];
            fighter.Add<BoxCollider>(box => (box.Size, box.Center, box.Enabled) = (size, Vector3.Up * size.Y / 2f, grade == 0));
            Transform model = Model(grade, fighter.Transform);
            // It belongs on the object with the StateMachine, as the attack clips raise an event
            // named after its method.
            model.Require("panda").Object.Add<RoleAniEvent>();
            AddPoint(model, "lvPoint", new Vector3(0f, grade < 2 ? 2.6f : 2.8f, 0f));
            AddPoint(model, "atkPoint", new Vector3(0f, 1.1f, 0.6f));
            // Dividing cancels the model's scale: at grade 3 a height of 20 / 5.6 is scaled back
            // to 20, so the view keeps its distance as the fighter grows.
            AddPoint(model, "cameraPoint", s_cameraOffset / s_scales[grade]);
            model.Object.SetActive(grade == 0);
        }

        Transform ring = new SceneObject("ring", fighter.Transform).Transform;
        ring.LocalScale = new Vector3(s_scales[0]);
        // Laid flat and raised a little, which keeps it from flickering against the ground.
        Piece.Quad(RingSize, RingSize).Turned(90f, 0f, 0f).Moved(0f, 0.1f, 0f).Build("quad", ring, _ring, castsShadows: false);
        // Last, so that the role finds the boxes, models and points in place.
        fighter.Add<TRole>();
        return fighter;
    }
}
