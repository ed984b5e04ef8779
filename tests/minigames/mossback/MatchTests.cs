/*
 * Follows whole matches from the countdown to the result and checks which events the host hears,
 * in what order and how often. A match can end by the clock, by a knock-out or through the quit
 * dialog, and the tests let these overlap to prove that a single result comes out. Others cover
 * what goes on during a match: food and multipliers that grow back, rivals that return, the
 * countdown and the ranking board. Results leaves out the battle_start messages, which Keys keeps.
 * Waits of 62 seconds are meant to outlast the match clock, so that a late second result would
 * show.
 */
using MiniGameKit;
using Mossback;

namespace Tesk.Tests.MiniGames;

public sealed class MatchTests : ArenaTest
{
    [Fact]
    public void RivalsKeepEatingAllMatchAndAPlayerWhoHidesLosesOnTime()
    {
        Begin();
        // The far corner keeps the player out of the rivals' way, so that nothing but the clock
        // ends the match.
        Player.Transform.Position = InTown(122f, -122f);
        StepToSecond(52);
        // Twelve windows of four seconds, from 52 down to 4. A rival has to gain in each of them,
        // so one that gets stuck is caught with its position.
        for (int left = 48; left > 0; left -= 4)
        {
            List<int> before = Rivals.ConvertAll(rival => rival.lv);
            StepToSecond(left);
            Assert.All(Rivals.Zip(before),
                pair => Assert.True(pair.First.lv > pair.Second, $"Stuck at {pair.First.Transform.Position}"));
        }

        Assert.Empty(Results);
        StepToSecond(0);
        Step();
        Click(UIType.FailPnl, "Back");
        StepSeconds(12f);
        Assert.Equal([GameEvent.BattleStart, GameEvent.BattleStart, GameEvent.BattleFail, GameEvent.BackMenu], Keys);
    }

    [Fact]
    public void AKnockOutStopsTheClockIsTheOnlyResultAndCanBeRetried()
    {
        BeginQuietly();
        SetLevel(Player, 6);
        SetLevel(Rivals[0], 7);
        Meet(Rivals[0], Player);
        // Asking to quit while the knock-out is still playing must not leave a dialog over the
        // defeat panel or bring a second result.
        Click(UIType.Fight, "BtnBack");
        StepSeconds(2f);
        Assert.Empty(Results);
        // The defeat is reported between about 2.2 and 2.5 seconds after the meeting, counting the
        // 0.2 that Click steps.
        StepSeconds(0.3f);
        Assert.Equal([GameEvent.BattleFail], Results);
        Assert.False(Panel(UIType.Dialog).Object.ActiveSelf);

        int left = Game.gameTimer;
        // Growing after the defeat must not turn it into a win.
        Player.GetExp(500);
        StepSeconds(62f);
        // The timer stands where the knock-out left it. IsGameOver stays false here, since it is
        // the end of the clock that sets it.
        Assert.Equal((left, false), (Game.gameTimer, Game.IsGameOver));
        Click(UIType.FailPnl, "Retry");
        Assert.Equal([GameEvent.BattleFail, GameEvent.RetryLevel], Results);
    }

    [Theory]
    [InlineData(1, 30, GameEvent.BattleSuccess)]
    [InlineData(1, 31, GameEvent.BattleFail)]
    [InlineData(2, 31, GameEvent.BattleFail)]
    public void TheClockDecidesAloneOverAFightAndAClusterThatAreStillPending(int secondsLeft, int rivalLevel, string result)
    {
        // A level equal to the best rival's wins, so 30 against 30 succeeds and 30 against 31
        // fails. The fight begins one or two seconds before the end, too late for a knock-out,
        // which takes more than two seconds to be reported.
        BeginQuietly();
        SetLevel(Player, 30);
        StepToSecond(secondsLeft);
        SetLevel(Rivals[0], rivalLevel);
        Meet(Rivals[0], Player);
        StepToSecond(1);
        StepSeconds(0.6f);
        // The cluster appears within the last second, and its 900 must not count for either side
        // after time is up.
        Game.CreateDeathExp(Rivals[1].Transform.Position, 900);
        StepSeconds(5f);
        Assert.Equal([result], Results);
        Assert.True(Game.IsGameOver);
        Assert.Empty(Rivals);
    }

    [Fact]
    public void TheQuitDialogLeavesInTheMiddleOfAFightAndNothingRunsOn()
    {
        BeginQuietly();
        SetLevel(Rivals[0], 50);
        Click(UIType.Fight, "BtnBack");
        // Declining first shows that the dialog can be closed and opened again, and that the match
        // goes on in between.
        Click(UIType.Dialog, "no");
        Meet(Rivals[0], Player);
        Click(UIType.Fight, "BtnBack");
        // The answer comes about 0.4 seconds into a fight the player would lose, before the
        // knock-out is reported. Neither that nor the clock may add an event afterwards.
        Click(UIType.Dialog, "yes");
        StepSeconds(62f);
        Assert.Equal([GameEvent.BackMenu], Results);
    }

    [Fact]
    public void TheGridAvoidsTheBuildingsAndWhatIsTakenComesBackInItsPlace()
    {
        Begin();
        Rivals.ForEach(rival => rival.Enabled = false);
        StepSeconds(7f);
        // The upper bound is 23 * 24 + 4 * 7 = 580 places; those that fall on buildings are left
        // out, but at least 500 must remain.
        Assert.InRange(Game.normalExpList.Count, 500, 23 * 24 + 4 * 7);
        List<BoxCollider> buildings = Game.Transform.Require("BuildingColider").Object.GetAllInChildren<BoxCollider>();
        Assert.DoesNotContain(Game.normalExpList, item => buildings.Exists(box => box.Bounds.Contains(item.Transform.Position)));

        Vector3 eaten = Game.normalExpList[^1].Transform.Position;
        Transform point = Game.Transform.Require("num/PointRoot").Child(0);
        // The last stop is a far corner, so that the player does not stand on the two places and
        // take what grows back.
        foreach (Vector3 place in new[] { eaten, point.Position, InTown(122f, 122f) })
        {
            Player.Transform.Position = place;
            Step(3);
        }

        // After 8.5 seconds both places are still empty, and after 10.5 both are filled again.
        StepSeconds(8.5f);
        Assert.Equal((null, 0), (Regrown(), point.ChildCount));
        StepSeconds(2f);
        Assert.Equal(new Vector3(5f), Regrown()!.Transform.LocalScale);
        Assert.True(point.Require("double/3").Object.ActiveSelf);

        // Searches by position, because what grows back need not be the same object as the one
        // eaten.
        SceneObject? Regrown() => Game.normalExpList.Find(item => Vector3.Distance(item.Transform.Position, eaten) < 0.01f);
    }

    [Fact]
    public void BeatenRivalsReturnOneAtATimeToTheirRowsInColoursOfTheirOwn()
    {
        BeginQuietly();
        List<RankItem> rows = Panel(UIType.Rank).Object.GetAllInChildren<RankItem>();
        SetLevel(Rivals[4], 9);
        // Knocks the first two rivals out directly, without a fight, so the player's level stays
        // as it was.
        Rivals[..2].ForEach(rival => rival.HitFly());
        StepSeconds(9f);
        Assert.Equal(3, Rivals.Count);
        // Rows are read from top to bottom by their position on screen. They show one more than
        // lv, so 9 reads LV.10; the player and the two untouched rivals read LV.2, and the two
        // beaten ones LV.1.
        Assert.Equal(["LV.10", "LV.2", "LV.2", "LV.2", "LV.1", "LV.1"],
            rows.OrderBy(row => -row.Rt.AnchoredPosition.Y).Select(row => row.txtLevel.Value));
        StepSeconds(3f);
        Assert.Equal(4, Rivals.Count);
        StepSeconds(10f);
        // Rows without a living role drop out, so a count of six needs the player and five rivals
        // back, with no colour shared.
        Assert.Equal(
            6, rows.Select(row => row.targetRole).Where(role => role.IsAlive()).DistinctBy(role => role!.campColor).Count());
    }

    [Fact]
    public void TheCountdownPopsEachNumberAndAtZeroTheBoardSlidesInWithARunOfNames()
    {
        Engine.UI.Text countdown = Panel(UIType.Fight).Require("Countdown/txt").Require<Engine.UI.Text>();
        Click(UIType.Start, "BtnStart");
        SceneObject shown = Panel(UIType.Fight).Require("Countdown").Object;
        List<(string Text, float Scale, float Alpha)> popped = [];
        for (int frame = 0; shown.ActiveSelf; frame++)
        {
            Assert.True(frame < 5 / FrameTime, "The countdown goes on.");
            Step();
            // Notes a number in the first frame it is seen, when it should still be large and
            // nearly transparent. The second look at ActiveSelf is needed because the step may
            // just have hidden the countdown.
            if (shown.ActiveSelf && countdown.Value != (popped.Count > 0 ? popped[^1].Text : ""))
            {
                popped.Add((countdown.Value, countdown.Transform.LocalScale.X, countdown.Color.A));
            }
        }

        Assert.Equal(["3", "2", "1"], popped.Select(pop => pop.Text));
        Assert.All(popped, pop => Assert.True(pop.Scale > 2.5f && pop.Alpha < 0.2f, $"{pop}"));
        Assert.True(Panel(UIType.Rank).Object.ActiveSelf);
        StepSeconds(0.5f);
        Assert.Equal(1f, countdown.Transform.LocalScale.X, 0.001f);
        Assert.Equal(Rank.ShownX, Panel(UIType.Rank).Require<Rank>().frameRt.AnchoredPosition.X, 0.01f);

        List<RankItem> rows = Panel(UIType.Rank).Object.GetAllInChildren<RankItem>();
        List<int> names = Rivals.ConvertAll(
            rival => Rank.RoleNameArr.ToList().IndexOf(rows.Single(row => row.targetRole == rival).txtName.Value));
        // The names are five neighbours in the list, which may run past its end. From 152 the
        // indices are 152, 153, 0, 1, 2; for the third, 0 - 152 + 154 = 2. Adding 154 keeps the
        // remainder from going negative.
        Assert.Equal(Enumerable.Range(0, 5), names.Select(name => (name - names[0] + 154) % 154));
    }

    [Fact]
    public void EveryLanguageHasItsPicturesAndEveryRivalNameDiffers()
    {
        // The same 154 serves as the modulus for the run of names, so adding a name means changing
        // both.
        Assert.Equal(154, Rank.RoleNameArr.Distinct().Count());
        Assert.All(
            from code in GameLanguages.Codes
            from word in new[] { "Start", "Success", "Failure", "Exit",
                "Retry" }
            select $"img_{code}_{word}",
            name => Assert.NotNull(Mossback.App.res.LoadAsset<Sprite>(name)));
    }
}
