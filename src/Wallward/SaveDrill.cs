using Wallward.Engine;
using Wallward.Game;
using Wallward.Game.Progression;

namespace Wallward.Host;

/// <summary>
/// --save-drill N: loads the profile and saves it N times through the game's own store, each time with a changed
/// coin count, then quits. Tests kill this process at random moments to prove a save never loses the profile.
/// </summary>
static class SaveDrill
{
    public static int Run(string dataDir, int saves)
    {
        var store = new ProfileStore(dataDir);
        var player = store.Load();
        Console.Out.WriteLine($"saving {saves} times into {store.FilePath}");
        Console.Out.Flush();
        int failed = 0;
        for (int i = 0; i < saves; i++)
        {
            player.coin += 1;
            if (!store.Save(player)) failed++;
        }
        Console.Out.WriteLine($"saved {saves - failed} of {saves}");
        return failed == 0 ? 0 : 1;
    }
}
