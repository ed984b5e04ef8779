using Engine.UI;
using Tesk.Content.Kit;
using Tesk.Content.Shell;

namespace Tesk.Content.Lobby;

/// <summary>A card for each game, under the game's name. The script hides those whose game is not in the content.</summary>
internal static class GameCards
{
    public const float Width = 204f;
    public const float Height = 380f;

    public static void AddTo(RectangleTransform row)
    {
        foreach (string game in (string[])["skirrow", "mossback", "drevlin", "tovark", "rope"])
        {
            Button card = row.AddGroup(game).At(0f, 0f).Sized(Width, Height).Hidden().AddBlankButton("card", Hue.Green, Width, Height);
            card.AddHeading("title", game, 30f);
            card.AddGroup("levels").AddHeading("text", "", 20f).At(0f, -60f);
        }
    }
}
