/*
 * Runs the play of a level, from the drawing to the end of the ride. OnUpdate begins a line on a
 * press, adds points to it and, on release, accepts or drops it. An accepted line passes from
 * currentLine to _prevLine, and _currIdx then steps through its points as Ride moves the handle.
 * At the end the character lets go and a timer fails the level if it is still undecided.
 */
namespace Rope;

/// <summary>Lets the player draw one line from the handle, and then rides the handle along it.</summary>
public sealed class LinesDrawer : Component
{
    /// <summary>Units a second.</summary>
    public const float moveSpeed = 3.5f;

    private const float RayLength = 20f;

    /// <summary>How long after the ride the character has to land on something that decides the level.</summary>
    private const float FailureSeconds = 3f;
    private const int NotRiding = -1;

    public Template linePrefab = null!;
    public Gradient lineColor = new();
    public float linePointsMinDistance;
    public float lineWidth;
    public Camera cam = null!;

    /// <summary>The line being drawn.</summary>
    private Line? currentLine;

    /// <summary>The line that has been let go.</summary>
    private Line? _prevLine;
    /// <summary>
    /// Kept so that Reset can stop it. On a retry of the same level the state and the level number
    /// would both match again, and the old timer would fail the new try.
    /// </summary>
    private Routine? _failureTimer;

    /// <summary>The point that the handle heads for.</summary>
    private int _currIdx = NotRiding;

    public static LinesDrawer Instance { get; private set; } = null!;

    private static GameCtrl Game => GameCtrl.Instance;

    /// <summary>Drops the ridden line. One that is still being drawn stays.</summary>
    public void Reset()
    {
        _prevLine?.Object.Destroy();
        _prevLine = null;
        _currIdx = NotRiding;
        Game.role.dragTween.Pause();
        _failureTimer?.Stop();
        _failureTimer = null;
    }

    /// <summary>
    /// Gives null when the ray meets no background within 20 units.
    /// </summary>
    internal static Vector3? PointOnBackground(Camera camera, Vector2 screenPoint) =>
        Physics.CastRay(camera.ScreenPointToRay(screenPoint), out RayHit hit, RayLength, Layers.Mask(GameLayers.Background))
            ? hit.Point
            : null;

    protected override void OnCreate() => Instance = this;

    protected override void OnUpdate()
    {
        // This stops the ride as well as the input, so the handle stays put once the level is
        // decided.
        if (Game.gameState != GameState.Gaming)
        {
            return;
        }

        // While a let-go line exists a press draws nothing, and its release restarts the level
        // below.
        if (Input.WasPressed() && _prevLine is null)
        {
            BeginDraw();
        }

        // Comes before the release is handled, so that the line still gets the pointer's last
        // position.
        Draw();
        if (Input.WasReleased())
        {
            if (_prevLine is null)
            {
                EndDraw();
            }
            else
            {
                Game.ResetGame();
            }
        }

        // A line accepted just above starts its ride in the same frame; after a reset both
        // conditions fail.
        if (_currIdx != NotRiding && _prevLine is not null)
        {
            Ride(_prevLine.lineRenderer.Points);
        }
    }

    protected override void OnDestroy() => Instance = Instance == this ? null! : Instance;

    private void BeginDraw()
    {
        // A line is left over when its release fell outside play; it would otherwise hang there for good.
        currentLine?.Object.Destroy();
        _currIdx = NotRiding;
        currentLine = linePrefab.Instantiate(Transform).Require<Line>();
        currentLine.lineRenderer.StartColor = lineColor.Evaluate(0f);
        currentLine.lineRenderer.EndColor = lineColor.Evaluate(1f);
        currentLine.pointsMinDistance = linePointsMinDistance;
        currentLine.SetLineWidth(lineWidth);
        // The line begins at the handle, whatever point the press was on.
        currentLine.AddPoint(Game.role.dragRoot.Position);
    }

    private void Draw()
    {
        if (currentLine is not null && PointOnBackground(cam, Input.PointerPosition) is { } point)
        {
            currentLine.AddPoint(point);
        }
    }

    private void EndDraw()
    {
        // A single point is just the handle's own, which leaves nowhere to ride, so such a line is
        // destroyed.
        if (currentLine is { pointCount: > 1 })
        {
            _prevLine = currentLine;
            // Point 0 is where the handle already is, so the ride heads for point 1.
            _currIdx = 1;
            Game.role.dragTween.Play();
            ((GameForm)UIMgr.Instance.GetForm(UIFormID.GameForm)).HideGuide();
        }
        else
        {
            currentLine?.Object.Destroy();
        }

        currentLine = null;
    }

    private void Ride(List<Vector3> points)
    {
        Transform handle = Game.role.dragRoot;
        // The line's points lie at x = 0, so the target takes the handle's x to keep it in its own
        // plane.
        Vector3 target = points[_currIdx].WithX(handle.Position.X);
        // A frame of 0.02 seconds moves the handle by up to 0.07 units. It stops at the target
        // even if the step could go farther.
        Vector3 reached = Vector3.MoveTowards(handle.Position, target, moveSpeed * Time.Delta);
        handle.Position = reached;
        Game.role.PinHands();
        // The index moves on only when a point is reached. With 5 points, reaching point 4 makes
        // it 5, which equals the count and ends the ride.
        if (reached == target && ++_currIdx == points.Count)
        {
            EndRide();
        }
    }

    private void EndRide()
    {
        _currIdx = NotRiding;
        Log.Info("到达=========");
        Game.role.LetGoHand();
        // Remembered so that the timer does nothing if another level has been loaded by the time
        // it fires.
        int level = Game.CurrLevel;
        _failureTimer = Game.Delay(FailIfUndecided, FailureSeconds);

        void FailIfUndecided()
        {
            if (Game.gameState == GameState.Gaming && Game.CurrLevel == level)
            {
                Log.Info("限定时间内 没成功就 弹失败");
                Game.gameState = GameState.Failure;
                UIMgr.Instance.Open(UIFormID.FailureForm);
            }
        }
    }
}
