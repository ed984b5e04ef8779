/*
 * Spawns the rivals, hands out camp colours and replaces beaten rivals one at a time. InitAIRole
 * places one rival at each AI point and then ticks once a second. DestoryAIRole removes a rival
 * and arms the shared timer _reviveAITimer, which that loop counts down.
 */
namespace Mossback;

public sealed partial class GameMgr
{
    private List<Color> campColorList = [];
    private float _reviveAITimer = NotWaiting;

    /// <summary>The live rivals, in the order of their spawning.</summary>
    public List<SceneObject> pandaLst { get; } = [];

    /// <summary>A rival's colour is its own until <see cref="DestoryAIRole"/> gives it back.</summary>
    public Color GetCampColor(bool isPlayer)
    {
        if (isPlayer)
        {
            return campColorList[0];
        }

        // Index 0 stays the player's. At least one other colour must be left, so the six in
        // GameData allow five live rivals.
        int index = Dice.Shared.Range(1, campColorList.Count);
        Color color = campColorList[index];
        campColorList.RemoveAt(index);
        return color;
    }

    public void DestoryAIRole(RoleBase role)
    {
        pandaLst.Remove(role.Object);
        campColorList.Add(role.campColor);
        role.Object.Destroy();
        // A countdown already running is not restarted by a second loss; the loop in InitAIRole
        // rearms it while rivals are short.
        if (_reviveAITimer == NotWaiting)
        {
            _reviveAITimer = RespawnSeconds;
            Log.Info("复活ai");
        }
    }

    private IEnumerator InitAIRole()
    {
        Template template = App.res.RequireTemplate("pandaAI.prefab", PrefabFolder);
        Transform[] points = [.. _roleRoot.Require("AIPoints").Children];
        foreach (Transform point in points)
        {
            SpawnRival(template, point);
            yield return Wait.EndOfFrame;
        }

        App.ui.Rank.Init();
        while (!IsGameOver)
        {
            if (_reviveAITimer != NotWaiting && --_reviveAITimer <= 0f)
            {
                App.ui.Rank.OnRoleAIRevive(SpawnRival(template, Dice.Shared.Pick(points)));
                _reviveAITimer = NotWaiting;
                // With two rivals lost together, one returns after about 10 s and the other about
                // 10 s later.
                if (pandaLst.Count < points.Length)
                {
                    Log.Info("继续复活ai");
                    _reviveAITimer = RespawnSeconds;
                }
            }

            yield return Wait.Seconds(1f);
        }
    }

    private PandaAI SpawnRival(Template template, Transform point)
    {
        PandaAI rival = template.Instantiate(point.Position, template.Root.Transform.Rotation, _roleRoot).Require<PandaAI>();
        // Init takes a colour from campColorList, which LoadScene must have filled.
        rival.Init(false);
        pandaLst.Add(rival.Object);
        return rival;
    }
}
