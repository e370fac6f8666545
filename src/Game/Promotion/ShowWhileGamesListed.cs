using Wallward.Engine;

namespace Wallward.Game.Promotion;

/// <summary>Keeps a button (the "More games" one) hidden until a games list is loaded, so it never opens an empty pop-up.</summary>
public class ShowWhileGamesListed : Component
{
    public SceneObject target;

    public override void Update()
    {
        if (target == null) return;
        var games = LoadListAds.Games;
        bool show = games != null && games.Count > 0;
        if (target.activeSelf != show) target.SetActive(show);
    }
}
