/*
 * Checks the screen where weapons and walls are bought and chosen between battles. A test shapes
 * the profile through BetweenWorld, opens the screen, then clicks a buy button or taps a tile.
 * Results are read in three places: the tiles on screen, the live profile and the profile loaded
 * again from disk. The weapon catalog in WeaponManager holds levels of its own, so a test that
 * changes a weapon level in the profile reloads it before opening the screen.
 */
using Wallward.Engine;

namespace Wallward.Game.Tests.Upgrade;

public sealed class SelectWeaponTests : IDisposable
{
    private readonly BetweenWorld game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The tiles reflect the profile as it is when the screen opens, so gems and levels have to be
    /// set before this call.
    /// </summary>
    private SelectWeapon Open()
    {
        game.Open(ScreenNames.End_SelectWeapone);
        return BetweenWorld.Find<SelectWeapon>();
    }

    /// <summary>
    /// Single throws when no tile or more than one has the name, so a wrong name fails here and not
    /// in a later check.
    /// </summary>
    private static UIItem_WeaponSelect Tile(SelectWeapon s, string name) => s.WeaponTiles().Single(t => t.Name.text == name);

    /// <summary>
    /// Looks at the object's own switch and not at its parents. A missing object counts as not
    /// shown.
    /// </summary>
    private static bool Shown(SceneObject o) => o != null && o.activeSelf;

    [Fact]
    public void A_new_profile_shows_the_minigun_chosen_every_other_kind_locked_and_the_first_wall_owned_and_saves_at_once()
    {
        // No profile file exists before the screen opens, so the one found afterwards was written
        // by opening it.
        Assert.False(game.SavedFileExists);
        var s = Open();
        Assert.True(game.SavedFileExists);

        var tiles = s.WeaponTiles();
        Assert.Equal(new[] { "Minigun", "Arrow Machine", "Cannon", "Flamethrower", "Sniper Rifle", "Rocket Launcher", "Taser Machine", "Heavy Cannon", "Mortar" },
            tiles.Select(t => t.Name.text));
        var minigun = tiles[0];
        Assert.True(minigun.toggle.isOn);
        Assert.True(minigun.toggle.interactable);
        Assert.True(Shown(minigun.Equip));
        Assert.False(Shown(minigun.BtnBuy.sceneObject));
        // White leaves a preview in its own colours and marks an owned item. Locked ones are
        // tinted black, which leaves only their outline.
        Assert.Equal(Color.white, minigun.Preview(SelectWeapon.GunPreviewName).GetComponent<UiImage>().color);
        foreach (var t in tiles.Skip(1))
        {
            Assert.False(t.toggle.isOn);
            Assert.False(t.toggle.interactable);
            Assert.False(Shown(t.Equip));
            Assert.Equal(Color.black, t.Preview(SelectWeapon.GunPreviewName).GetComponent<UiImage>().color);
        }
        // Only the five kinds after the minigun have a gem price. The last three show "0" and have
        // a test of their own.
        Assert.Equal(new[] { "30", "80", "200", "400", "500" }, tiles.Skip(1).Take(5).Select(t => t.TxtBuy.text));

        var walls = s.WallTiles();
        Assert.Equal(new[] { "Wall Lv.1", "Wall Lv.2", "Wall Lv.3" }, walls.Select(w => w.Name.text));
        Assert.True(Shown(walls[0].Equip));
        Assert.False(Shown(walls[0].BtnBuy.sceneObject));
        Assert.Equal(new[] { "200", "500" }, walls.Skip(1).Select(w => w.TxtBuy.text));
        Assert.All(walls.Skip(1), w => Assert.True(Shown(w.BtnBuy.sceneObject) && !Shown(w.Equip)));
    }

    [Fact]
    public void The_grid_holds_three_full_weapon_rows_then_the_spacer_then_one_row_of_every_wall()
    {
        var s = Open();
        var rows = s.grid.transform.Children.Select(r => (r.sceneObject.name, r.Children.Count)).ToArray();
        // Nine weapons fill three rows of three. The spacer's child count is replaced by 2 before
        // the comparison, so only its name and its place between weapons and walls matter.
        Assert.Equal(new[]
        {
            (SelectWeapon.RowName, 3), (SelectWeapon.RowName, 3), (SelectWeapon.RowName, 3), ("row_WallSpace", 2), (SelectWeapon.RowName, 3),
        }, rows.Select(r => (r.name, r.name == "row_WallSpace" ? 2 : r.Count)));
        // Every tile of the first row is a weapon tile; the last row's are walls.
        Assert.All(s.grid.transform.GetChild(0).Children, t => Assert.Contains(SelectWeapon.WeaponTileName, t.sceneObject.name));
        Assert.All(s.grid.transform.GetChild(4).Children, t => Assert.DoesNotContain(SelectWeapon.WeaponTileName, t.sceneObject.name));
    }

    [Fact]
    public void Kinds_without_a_gem_price_show_coming_soon_and_no_buy_button()
    {
        var s = Open();
        foreach (var name in new[] { "Taser Machine", "Heavy Cannon", "Mortar" })
        {
            var t = Tile(s, name);
            Assert.Equal("0", t.TxtBuy.text);
            // A price of 0 means not for sale and not free, so the label takes the place of the
            // buy button.
            Assert.True(Shown(t.Comingsoon));
            Assert.False(Shown(t.BtnBuy.sceneObject));
        }
        Assert.False(Shown(Tile(s, "Cannon").Comingsoon));
    }

    [Fact]
    public void Buying_the_cannon_pays_its_gems_owns_and_equips_it_moves_the_mark_unlocks_the_achievement_and_is_saved()
    {
        // The cannon costs 80, so 85 gems leave 5. A remainder other than zero shows that the
        // price was subtracted and the balance not just cleared.
        game.Player.gem = 85;
        var s = Open();
        var cannon = Tile(s, "Cannon");
        var minigun = Tile(s, "Minigun");
        cannon.BtnBuy.Click();

        Assert.Equal(5, game.Player.gem);
        Assert.Equal(1, game.Player.weapon_Canoon_Level);
        Assert.Equal(WeaponManager.TypeWeaponCanon, game.Player.equip_weapon1);
        Assert.True(PlayerManager.instane.googlePlay.IsUnlocked(GPGSIds.achievement_owner_of_cannon));
        // The purchase must unlock the cannon's achievement without touching that of another
        // weapon.
        Assert.False(PlayerManager.instane.googlePlay.IsUnlocked(GPGSIds.achievement_rocket_launcher));
        Assert.True(Shown(cannon.Equip));
        Assert.False(Shown(minigun.Equip));
        Assert.True(cannon.toggle.isOn && cannon.toggle.interactable);
        Assert.False(minigun.toggle.isOn);
        Assert.False(Shown(cannon.BtnBuy.sceneObject));
        Assert.Equal(Color.white, cannon.Preview(SelectWeapon.GunPreviewName).GetComponent<UiImage>().color);
        // The catalog was rebuilt from the profile: the next battle gets the cannon at level 1.
        Assert.Equal(1, WeaponManager.instane.getWeapon(WeaponManager.TypeWeaponCanon).level);

        // Loaded anew from the file, so these checks cover what was written to disk and not the
        // live object.
        var saved = game.Saved();
        Assert.Equal(5, saved.gem);
        Assert.Equal(1, saved.weapon_Canoon_Level);
        Assert.Equal(WeaponManager.TypeWeaponCanon, saved.equip_weapon1);
    }

    /// <summary>
    /// Both rows sit one gem below the price, 79 for 80 and 29 for 30, where a wrong comparison
    /// would let the purchase through.
    /// </summary>
    [Theory]
    [InlineData(79, "Cannon", "Not enough gems: you need 80 gems to unlock this weapon.")]
    [InlineData(29, "Arrow Machine", "Not enough gems: you need 30 gems to unlock this weapon.")]
    public void A_weapon_one_gem_short_shows_the_alert_and_changes_nothing(int gems, string name, string alert)
    {
        game.Player.gem = gems;
        var s = Open();
        Tile(s, name).BtnBuy.Click();
        Assert.Equal(alert, PurchaseAlert.LastShown);
        Assert.Equal(gems, game.Player.gem);
        Assert.Equal(WeaponManager.TypeWeaponMinigun, game.Player.equip_weapon1);
        Assert.True(Shown(Tile(s, name).BtnBuy.sceneObject));
        // Opening the screen saved the profile, so the file holds the gem count set above. It must
        // still do so after the refused purchase.
        Assert.Equal(gems, game.Saved().gem);
    }

    [Fact]
    public void With_150_gems_the_second_wall_is_not_sold_and_the_alert_names_its_price()
    {
        game.Player.gem = 150;
        var s = Open();
        // Index 1 is Wall Lv.2, since the tiles run in order of level from index 0.
        s.WallTiles()[1].BtnBuy.Click();
        Assert.Equal("Not enough gems: you need 200 gems to unlock this wall.", PurchaseAlert.LastShown);
        Assert.Equal(150, game.Player.gem);
        Assert.Equal(1, game.Player.wall_Level);
    }

    /// <summary>
    /// The mark belongs to the current level alone. At level 3 the lower walls are not marked too.
    /// </summary>
    [Theory]
    [InlineData(1, "on,off,off")]
    [InlineData(2, "off,on,off")]
    [InlineData(3, "off,off,on")]
    public void Only_the_wall_in_use_is_marked_on_opening(int level, string marks)
    {
        game.Player.wall_Level = level;
        var walls = Open().WallTiles();
        Assert.Equal(marks.Split(','), walls.Select(w => Shown(w.Equip) ? "on" : "off"));
    }

    [Fact]
    public void Buying_the_second_wall_moves_the_mark_from_the_first()
    {
        game.Player.gem = 500;
        // The tiles are fetched once, before the purchase, so the screen has to update these same
        // objects for the check below to see the mark move.
        var walls = Open().WallTiles();
        walls[1].BtnBuy.Click();
        Assert.Equal(new[] { false, true, false }, walls.Select(w => Shown(w.Equip)));
    }

    [Fact]
    public void Buying_the_third_wall_sets_the_level_directly_and_the_skipped_level_keeps_its_button()
    {
        // Exactly the price of the third wall, so a balance equal to the price is enough and ends
        // at 0.
        game.Player.gem = 500;
        var s = Open();
        var walls = s.WallTiles();
        walls[2].BtnBuy.Click();
        Assert.Equal(0, game.Player.gem);
        Assert.Equal(3, game.Player.wall_Level);
        Assert.Equal(3, game.Saved().wall_Level);
        Assert.True(PlayerManager.instane.googlePlay.IsUnlocked(GPGSIds.achievement_wall_of_immortality));
        Assert.True(Shown(walls[2].Equip));
        Assert.False(Shown(walls[2].BtnBuy.sceneObject));
        // The second wall was skipped and not bought, so its button stays and its preview remains
        // black although the wall level is now above it.
        Assert.True(Shown(walls[1].BtnBuy.sceneObject));
        Assert.Equal(Color.white, walls[2].Preview(SelectWeapon.WallPreviewName).GetComponent<UiImage>().color);
        Assert.Equal(Color.black, walls[1].Preview(SelectWeapon.WallPreviewName).GetComponent<UiImage>().color);
    }

    [Fact]
    public void Choosing_an_owned_tile_equips_and_saves_and_choosing_the_main_weapon_again_changes_nothing()
    {
        game.Player.weapon_Archer_Level = 1;
        // Writing the level into the profile does not change the catalog by itself. The reload
        // makes the weapon count as owned, so its tile can be chosen.
        WeaponManager.instane.reLoad();
        var s = Open();
        var archer = Tile(s, "Arrow Machine");
        var minigun = Tile(s, "Minigun");
        Assert.True(archer.toggle.interactable);

        // The tap goes through the engine's pointer input at the middle of the tile, so it also
        // needs the toggle to be interactable and within reach.
        game.Screens.Tap(archer.GetComponent<UiRect>().CanvasRect.center);
        Assert.Equal(WeaponManager.TypeWeaponArcher, game.Player.equip_weapon1);
        Assert.Equal(WeaponManager.TypeWeaponArcher, game.Saved().equip_weapon1);
        Assert.True(Shown(archer.Equip));
        Assert.False(Shown(minigun.Equip));
        Assert.False(minigun.toggle.isOn);

        // Saving an unchanged profile would write the same content, so the file's write time is
        // compared to show that no save took place.
        var before = File.GetLastWriteTimeUtc(new ProfileStore(DataFolder.Path).FilePath);
        game.Screens.Tap(archer.GetComponent<UiRect>().CanvasRect.center);
        // A second tap must not switch the toggle off, because that would leave no main weapon
        // chosen.
        Assert.True(archer.toggle.isOn);
        Assert.True(Shown(archer.Equip));
        Assert.Equal(WeaponManager.TypeWeaponArcher, game.Player.equip_weapon1);
        Assert.Equal(before, File.GetLastWriteTimeUtc(new ProfileStore(DataFolder.Path).FilePath));
    }

    [Theory]
    [InlineData(1, 4, 1)] // upgraded in battle to 4, owns level 1: back to 1
    [InlineData(3, 5, 3)] // bought level 3 with coins, upgraded in battle to 5: back to the level owned
    [InlineData(3, 3, 3)]
    public void Opening_after_a_battle_sets_the_main_weapon_back_from_its_battle_upgrades(int owned, int inBattle, int expected)
    {
        game.Player.weapon_Minigun_Level = owned;
        WeaponManager.instane.reLoad();
        // Changes the level in the catalog only, as upgrades during a battle do, while the profile
        // keeps the owned level. Opening the screen must bring the catalog back to the profile's
        // value, for instance from 5 to 3.
        WeaponManager.instane.getWeapon(WeaponManager.TypeWeaponMinigun).level = inBattle;
        Open();
        Assert.Equal(expected, WeaponManager.instane.getWeapon(WeaponManager.TypeWeaponMinigun).level);
    }

    [Fact]
    public void A_preview_built_for_the_battlefield_is_not_put_in_a_tile_our_own_picture_is()
    {
        const string path = "Prefads/Gun/Preview/Cannon_LV1";
        // Puts a battlefield object, drawn by a SpriteRenderer without a UiRect, under the path of
        // the cannon's preview. The tile must not take it as it is.
        Templates.Register(path, () =>
        {
            var o = new SceneObject("WorldPreview");
            o.AddComponent<SpriteRenderer>().sprite = "Sprites/cannon lv10";
            return o;
        });
        // The finally block hands the path back to PreviewContent even when a check fails, so that
        // the object registered here does not stay in place for other tests.
        try
        {
            var s = Open();
            var preview = Tile(s, "Cannon").Preview(SelectWeapon.GunPreviewName);
            // A tile needs a picture that the interface can lay out and draw, which means a UiRect
            // with a UiImage and no SpriteRenderer.
            Assert.NotNull(preview.GetComponent<UiRect>());
            Assert.Null(preview.GetComponent<SpriteRenderer>());
            Assert.Equal("Sprites/cannon lv10", preview.GetComponent<UiImage>().sprite);
        }
        finally { PreviewContent.ClaimGunPreview(path); }
    }

    [Fact]
    public void Every_preview_path_of_the_catalogs_gives_an_interface_picture_of_a_drawn_sprite()
    {
        // Joins the gun paths with those of wall levels 1 to 3, which are formed by adding the
        // level to the common path.
        var paths = PreviewContent.GunPreviews().Select(p => p.path).Concat(new[] { 1, 2, 3 }.Select(l => PreviewContent.WallPreviewPath + l)).ToArray();
        // Makes sure that the list really holds the guns' higher levels, since the loop below
        // would pass on a list without them.
        Assert.Contains("Prefads/Gun/Preview/Acher_LV10", paths);
        foreach (var path in paths)
        {
            var t = PreviewContent.Load(path);
            // The path is given as the message, so a failure names the preview that is missing.
            Assert.True(t != null, path);
            var image = t.GetComponent<UiImage>();
            Assert.True(image != null && SpriteInfo.Has(image.sprite), $"{path}: {(image != null ? image.sprite : "no image")}");
        }
    }

    [Fact]
    public void The_dragons_unfold_over_the_first_second_and_stay()
    {
        var s = Open();
        // Opening runs two frames, so the fill may already be slightly above 0. After half a
        // second it is about half, with room for those frames, and after 1.5 seconds it must have
        // stopped at full.
        Assert.InRange(s.dragonL.fillAmount, 0f, 0.1f);
        game.Screens.Run(0.5f);
        Assert.InRange(s.dragonL.fillAmount, 0.45f, 0.6f);
        game.Screens.Run(1f);
        Assert.InRange(s.dragonR.fillAmount, 0.95f, 1f);
    }
}
