/*
 * Checks PlayerManager on a fresh World and a temporary data folder: loading, saving, the shared
 * instance, wall lookups and a screen change. The manager loads its profile as soon as it is added
 * to an object, so the constructor sets up World and DataFolder first, and a test that wants a
 * saved profile writes the file before calling LongLivedObject.
 */
using Wallward.Engine;

namespace Wallward.Game.Tests.Progression;

using StageObject = Wallward.Game.Stages.StageObject;

public sealed class PlayerManagerTests : IDisposable
{
    private readonly TempFolder folder = new TempFolder();

    public PlayerManagerTests()
    {
        Log.ToStandardError = false;
        World.Create();
        DataFolder.Use(folder.Path);
    }

    public void Dispose() => folder.Dispose();

    private static SceneObject LongLivedObject(out PlayerManager owner)
    {
        var obj = new SceneObject("Splash object");
        // getWallObject reads the catalog on its own object, so both components must sit together.
        obj.AddComponent<WallManager>();
        owner = obj.AddComponent<PlayerManager>();
        return obj;
    }

    [Fact]
    public void The_profile_is_loaded_when_the_owner_is_created()
    {
        var saved = ProfileSamples.Rich();
        File.WriteAllBytes(folder.File(Common.dataFileName), ProfileSamples.Bytes(saved));

        LongLivedObject(out var owner);

        Assert.Same(owner, PlayerManager.instane);
        ProfileAssert.Equal(saved, owner.Player);
    }

    [Fact]
    public void Save_writes_the_profile_file_in_the_data_folder()
    {
        LongLivedObject(out var owner);
        owner.player.coin = 1234;
        owner.player.stages[1000] = new StageObject(1000, false, "Stage 1", 1, 0, 0, 1001);

        owner.Save();

        // The literal name ties the test to the file name on disk; a changed Common.dataFileName
        // would fail here.
        using var file = File.OpenRead(folder.File("profile2.dat"));
        var loaded = ProfileSerializer.Deserialize(file);
        ProfileAssert.Equal(owner.player, loaded);
    }

    [Fact]
    public void A_second_owner_leaves_the_shared_instance_alone()
    {
        LongLivedObject(out var first);

        new SceneObject("again").AddComponent<PlayerManager>();

        Assert.Same(first, PlayerManager.instane);
    }

    [Fact]
    public void getWallObject_reads_the_wall_catalog_on_the_same_object_from_its_first_frame()
    {
        LongLivedObject(out var owner);
        // Before the first step the catalog gives nothing, even for a wall it will have; after it,
        // wall 2 is found and 4 is still unknown.
        Assert.Null(owner.getWallObject(1));

        World.Current.Step(0.02f);

        Assert.Equal(2000, owner.getWallObject(2).Health);
        Assert.Null(owner.getWallObject(4));
    }

    [Fact]
    public void The_long_lived_object_survives_a_screen_load()
    {
        var obj = LongLivedObject(out var owner);
        Screens.Register("Test screen after the splash", () => new SceneObject("on the new screen"));

        Screens.LoadNow("Test screen after the splash");
        World.Current.Step(0.02f);

        Assert.False(obj.isDestroyed);
        Assert.True(owner);
    }
}
