/*
 * Checks that every listed enemy template has the components, animation states and pictures a
 * battle relies on, and that the rig text behind them is read correctly. The template test loads
 * the built object and the rig from the same art folder, then looks in the object for each part
 * the rig names. The parser test feeds in a few lines directly, so it needs no files.
 */
using Wallward.Engine;

namespace Wallward.Game.Tests.Enemies;

public class EnemyTemplateTests
{
    /// <summary>
    /// Pairs an enemy id with its art folder. A new enemy is covered only once it has a row here.
    /// </summary>
    public static TheoryData<int, string> Kinds => new()
    {
        { 1, "OrcWarrior" }, { 17, "OrcWarriorAttack" }, { 18, "OrcWarriorProtect" }, { 3, "OrcGaint" },
        { 4, "M1OrcPet" }, { 5, "M1Wolf" }, { 9, "M2Golem" }, { 10, "M2GolemGreat" }, { 11, "M2WolfMan" }, { 12, "M2OneEye" },
        { 2, "OrcArcher" }, { 14, "M2TreeDry" }, { 7, "M1Winzar" }, { 6, "M1Catapult" }, { 8, "M1Boss" }, { 16, "M2Boss" },
        { 1001, "BombCar1" },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_template_is_a_complete_enemy_built_from_its_art(int id, string folder)
    {
        // The world is not used by name, but it has to be set up before the template is loaded.
        new EnemyWorld();
        var root = Templates.Load(EnemyWorld.PathOf(id));

        Assert.NotNull(root);
        Assert.Equal("Monster", root.tag);
        Assert.True(root.GetComponent<Collider>().isTrigger);
        Assert.NotNull(root.GetComponent<SpriteRenderer>());
        var monster = root.GetComponent<Monster>();
        Assert.NotNull(monster);
        Assert.NotNull(root.GetComponent<CommonMonster>());

        var body = root.transform.Find("monster");
        // The Monster component must point at this same child, because the animations are played
        // on it.
        Assert.Same(body.sceneObject, monster.monster);
        var player = body.sceneObject.GetComponent<AnimationPlayer>();
        foreach (var state in new[] { "idle", "walk", "attack", "attack2", "die" })
            Assert.True(player.HasState(state), state);
        Assert.Equal("Sprites/UI/healthbar_bg", monster.healbarbg.GetComponent<SpriteRenderer>().sprite);
        Assert.Equal("Sprites/UI/healthbar_fill", monster.healbar.GetComponent<SpriteRenderer>().sprite);

        // Every part named by the rig is there with its own picture.
        var rig = EnemyContentRig.Load(folder);
        foreach (var part in rig.BodyParts)
        {
            var t = body.Find(rig.PathOf(part.name));
            Assert.NotNull(t);
            var sprite = t.sceneObject.GetComponent<SpriteRenderer>().sprite;
            // A sprite is named by its path without the extension, so a missing picture shows up
            // only by looking for the file.
            Assert.True(File.Exists(Path.Combine(GameContent.AssetsRoot, sprite + ".svg")), sprite);
        }
    }

    [Fact]
    public void A_rig_reads_parents_first_and_places_children_relative_to_their_parent()
    {
        // The second word of a line is the parent, which must come earlier. The comment, the empty
        // line and the shadow don't appear among the body parts.
        var rig = EnemyContentRig.Parse("Test", new[]
        {
            "# a comment", "shadow root 0 -0 0", "body root 0 0 4", "head body -0.2 0.4 8", "jaw head -0.3 0.45 7", "",
        });

        Assert.Equal(new[] { "body", "head", "jaw" }, rig.BodyParts.Select(p => p.name));
        Assert.Equal("body/head/jaw", rig.PathOf("jaw"));
        Assert.Equal("Sprites/Monster/Test/jaw", rig.Sprite("jaw"));
        // A line with too few fields is refused outright, not filled in with defaults.
        Assert.Throws<FormatException>(() => EnemyContentRig.Parse("Bad", new[] { "head body 0.1" }));
    }
}
