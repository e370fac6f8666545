/*
 * Builds the showroom's gallery, effects strip and widget panel once, then animates a few of them
 * each frame. Build sorts the sprite ids, picks one demo sprite, creates the three areas and shows
 * the first page. Gallery and strip pictures are world objects placed through
 * ShowroomScreen.ToWorld, while frames, labels and widgets are canvas objects, so both must agree
 * on the same canvas pixels. Build stores the fills, texts and transforms that Update later writes
 * to, so it has to finish before the first Update. Buttons and arrow keys both turn pages through
 * ShowPage.
 */
using System.Numerics;
using Wallward.Engine;
using static Wallward.Host.Showroom.UiBuilder;
using Color = Wallward.Engine.Color;

namespace Wallward.Host.Showroom;

/// <summary>Builds and animates the showroom: the sprite gallery pages, the sprite effects strip and the widget panel.</summary>
public sealed class ShowroomController : Component
{
    /// <summary>
    /// A page holds 60 cells of 84 pixels. The grid covers x 16 to 856 and y 70 to 574, which
    /// leaves room for the panel at x 872 and the strip at y 584; larger values would run into
    /// them.
    /// </summary>
    const int Columns = 10, Rows = 6;
    const float Cell = 84f, GalleryX = 16f, GalleryY = 70f;

    /// <summary>
    /// Each page holds two objects per sprite id, the canvas tile and the world sprite. ShowPage
    /// relies on that pairing when it counts sprites.
    /// </summary>
    readonly List<List<SceneObject>> pages = new();
    int page;
    UiText pageText;
    UiImage horizontalFill, verticalFill, radialFill;
    UiText radialText;
    UiSlider slider;
    UiText sliderText;
    Transform spinning, pulsing;
    /// <summary>
    /// Chosen in Build and read again in Update, where the pulsing sprite's base scale is worked
    /// out from it.
    /// </summary>
    string demoSprite;

    public int PageCount => pages.Count;
    public int Page => page;

    /// <summary>
    /// Update uses the fills, the slider and their texts without null checks, so call this right
    /// after adding the component. ShowPage comes last because it needs the pages and pageText made
    /// by BuildGallery.
    /// </summary>
    public void Build(SceneObject canvas)
    {
        var ids = SpriteInfo.Ids.OrderBy(i => i, StringComparer.Ordinal).ToList();
        // Tries the orc head first, then the first id in ordinal order that is not a background,
        // and finally a fixed name, so the strip has an id to ask for even when there is no art.
        demoSprite = ids.FirstOrDefault(i => i.EndsWith("OrcWarrior/head")) ?? ids.FirstOrDefault(i => !i.Contains("bg_")) ?? "Sprites/missing";
        BuildGallery(canvas, ids);
        BuildEffectsStrip(canvas);
        BuildPanel(canvas);
        ShowPage(0);
    }

    // ---- gallery ----

    void BuildGallery(SceneObject canvas, List<string> ids)
    {
        TextBox(canvas, "Showroom", 20, 10, 400, 44, 34, TextAlign.TopLeft, Color.white);
        pageText = TextBox(canvas, "", 250, 24, 420, 24, 16, TextAlign.TopLeft, Hex("#c8c0e0"));
        // The handler reads page when clicked, not when built, so it steps from the page then
        // showing. ShowPage wraps the result, so neither button needs a limit.
        var prev = Button(canvas, "<", 690, 10, 72, 50, ShowroomScreen.Blue, () => ShowPage(page - 1), "button_wide_blue");
        var next = Button(canvas, ">", 772, 10, 72, 50, ShowroomScreen.Blue, () => ShowPage(page + 1), "button_wide_blue");
        prev.sceneObject.name = "Previous page";
        next.sceneObject.name = "Next page";
        // Guarantees at least one page and one tile when there is no art. It adds to the caller's
        // list.
        if (ids.Count == 0) ids.Add("Sprites/no art yet");
        // Canvas pixels per world unit, the same 72 that ToWorld divides by when there is no
        // camera. It turns the cell's pixel room into Sprite's world box: (84 - 14) / 72 is about
        // 0.97 wide and (84 - 26) / 72 about 0.81 high.
        float unit = 72f;
        for (int i = 0; i < ids.Count; i++)
        {
            if (i % (Columns * Rows) == 0) pages.Add(new List<SceneObject>());
            int slot = i % (Columns * Rows);
            // Slot 23 is column 3, row 2, so its corner is at x 16 + 252 = 268 and y 70 + 168 =
            // 238.
            float cx = GalleryX + (slot % Columns) * Cell, cy = GalleryY + (slot / Columns) * Cell;
            var tile = Image("Tile", canvas, cx + 2, cy + 2, Cell - 4, Cell - 4, new Color(1, 1, 1, 0.05f));
            tile.raycastTarget = false;
            var label = TextBox(tile.sceneObject, ShortName(ids[i]), 2, Cell - 20, Cell - 8, 14, 10, TextAlign.Center, Hex("#d8d0f0"));
            label.outline = false;
            pages[^1].Add(tile.sceneObject);
            // The sprite is centred 8 pixels above the cell's middle, which keeps it off the label
            // at the bottom. Being a world object, it is no child of the tile and must be listed
            // on the page by itself to be hidden with it.
            pages[^1].Add(Sprite(ids[i], cx + Cell / 2, cy + (Cell - 16) / 2, (Cell - 14) / unit, (Cell - 26) / unit));
        }
    }

    static string ShortName(string id)
    {
        var name = id.StartsWith("Sprites/") ? id[8..] : id;
        int slash = name.LastIndexOf('/');
        // Long names keep only their last two path parts: "Enemies/OrcWarrior/head" becomes
        // "OrcWarrior/head". With a single slash the inner search gives -1, so the cut starts at 0
        // and the name stays whole.
        if (slash > 0 && name.Length > 14) name = name[(name.LastIndexOf('/', slash - 1) + 1)..];
        return name.Length > 16 ? name[..15] + "…" : name;
    }

    /// <summary>A sprite centred in a box of world units at a canvas point, scaled to fit.</summary>
    static SceneObject Sprite(string id, float canvasX, float canvasY, float boxW, float boxH)
    {
        var info = SpriteInfo.Get(id);
        // One factor for both axes keeps the proportions, and the limit of 3 stops tiny sprites
        // from being blown up. A 2 by 1 sprite in a 0.95 box gets min(3, 0.475, 0.95) = 0.475.
        // SpriteFit repeats this formula, so change both together.
        float scale = MathF.Min(3f, MathF.Min(boxW / info.width, boxH / info.height));
        var o = new SceneObject(id);
        var r = o.AddComponent<SpriteRenderer>();
        r.sprite = id;
        r.sortingOrder = 10;
        o.transform.localScale = new Vector3(scale, scale, 1);
        // Put the picture's centre, not its pivot, on the point.
        var centre = ShowroomScreen.ToWorld(canvasX, canvasY);
        // pivotX counts from the left and pivotY from the top, while world y points up, hence the
        // opposite signs. A pivot at the bottom middle (0.5, 1) gives an offset of half the scaled
        // height downwards.
        var offset = new Vector3((info.pivotX - 0.5f) * info.width * scale, (0.5f - info.pivotY) * info.height * scale, 0);
        o.transform.position = centre + offset;
        return o;
    }

    public void ShowPage(int index)
    {
        if (pages.Count == 0) return;
        // The remainder keeps the sign of index in C#, so the count is added and the remainder
        // taken again. With 4 pages, -1 gives 3 and 4 gives 0.
        page = (index % pages.Count + pages.Count) % pages.Count;
        for (int p = 0; p < pages.Count; p++)
            foreach (var o in pages[p]) o.SetActive(p == page);
        // Halved because each id put a tile and a sprite on its page.
        int total = pages.Sum(p => p.Count / 2);
        pageText.text = $"page {page + 1} of {pages.Count}  ·  {total} sprites  ·  arrow keys turn pages";
    }

    // ---- sprite effects ----

    void BuildEffectsStrip(SceneObject canvas)
    {
        // A frame, not a filled panel: the canvas draws over the world, and the sprites sit inside.
        var strip = Frame(canvas, 16, 584, 846, 126, Hex("#3a3258"), 2);
        string[] names = { "plain", "tint", "alpha 50%", "flip x", "rotate", "scale", "layers" };
        for (int i = 0; i < names.Length; i++)
        {
            var label = TextBox(strip, names[i], 8 + i * 100, 98, 92, 20, 13, TextAlign.Center, Hex("#c8c0e0"));
            label.outline = false;
        }
        // Labels are placed relative to the strip, but the sprites are world objects and need full
        // canvas coordinates. Slot 3 is at x 16 + 50 + 300 = 366, y 640.
        float y = 584 + 56;
        SpriteRenderer At(int i, float box = 0.95f) => Sprite(demoSprite, 16 + 50 + i * 100, y, box, box).GetComponent<SpriteRenderer>();
        At(0);
        At(1).color = new Color(1f, 0.35f, 0.3f, 1f);
        At(2).color = new Color(1, 1, 1, 0.5f);
        At(3).flipX = true;
        spinning = At(4).transform;
        pulsing = At(5).transform;
        // Sorting layers: the "Topgroud" sprite covers the "Default" one despite its lower order.
        var back = At(6);
        back.sortingOrder = 50;
        // Smaller and shifted 18 pixels right and 10 down, so it overlaps the sprite behind
        // without hiding all of it.
        var front = Sprite(demoSprite, 16 + 50 + 6 * 100 + 18, y + 10, 0.8f, 0.8f).GetComponent<SpriteRenderer>();
        front.sortingLayerName = SpriteRenderer.LayerTop;
        front.sortingOrder = -5;
        front.color = new Color(0.6f, 0.8f, 1f, 1f);
        var emitterLabel = TextBox(strip, "particles", 708, 98, 130, 20, 13, TextAlign.Center, Hex("#c8c0e0"));
        emitterLabel.outline = false;
        ShowroomParticles.Add(ShowroomScreen.ToWorld(16 + 775, 584 + 80));
    }

    // ---- widgets ----

    void BuildPanel(SceneObject canvas)
    {
        var panel = UiArt("panel") != null
            ? Sliced("Widgets", canvas, "panel", 36, 872, 62, 396, 648, ShowroomScreen.PanelColor).sceneObject
            : Panel("Widgets", canvas, 872, 62, 396, 648, ShowroomScreen.Gold, ShowroomScreen.PanelColor);
        // Both branches give an object that carries a UiImage. Panel has already switched its
        // raycast target off, so this matters for the sliced art.
        panel.GetComponent<UiImage>().raycastTarget = false;
        // Keep the content clear of the panel's rim.
        panel = Node("Content", panel, 8, 8, 380, 632);
        TextBox(panel, "Text", 14, 6, 200, 24, 18, TextAlign.TopLeft, ShowroomScreen.Gold);
        // Running height inside the content node; every row below is placed from it, so changing
        // one step moves all that follows. The text sizes take it from 32 to 150, and the grid at
        // the end reaches 624 of the node's 632 pixels.
        float y = 32;
        foreach (var size in new[] { 12, 16, 24, 36 })
        {
            TextBox(panel, $"{size} px  Lv 12  1.250", 14, y, 350, size * 1.3f, size, TextAlign.TopLeft);
            y += size * 1.25f + 2;
        }
        var para = TextBox(panel, "Wrapped and centred: the wall holds as long as the towers keep firing.", 14, y + 2, 350, 46, 15,
            TextAlign.Top, Hex("#e8e4f4"), wrap: true);
        para.outline = false;
        TextBox(panel, "right-aligned 99.999", 14, y + 50, 350, 20, 15, TextAlign.TopRight, Hex("#ffcc33"));

        y += 80;
        TextBox(panel, "Widgets", 14, y, 200, 24, 18, TextAlign.TopLeft, ShowroomScreen.Gold);
        y += 28;
        Button(panel, "Play", 14, y, 112, 52, ShowroomScreen.Green, () => SoundEffects.Play(Game.ClipNames.Button), "button_wide_green");
        var pressed = Button(panel, "Pressed", 138, y, 112, 52, ShowroomScreen.Green, null, "button_wide_green");
        pressed.normalColor = pressed.pressedColor; // shows the pressed look without a pointer
        var off = Button(panel, "Disabled", 262, y, 112, 52, ShowroomScreen.Red, null, "button_wide_red");
        off.interactable = false;

        y += 64;
        // This object only carries the group. The toggles are parented to the panel itself, so
        // their positions are counted from the panel.
        var groupObj = new SceneObject("Toggles", panel.transform);
        var group = groupObj.AddComponent<UiToggleGroup>();
        Toggle(panel, group, "Sound", 14, y, true);
        Toggle(panel, group, "Music", 130, y, false);
        // Without a group, this toggle is not tied to the Sound and Music pair.
        var single = Toggle(panel, null, "Hints", 246, y, true);
        single.sceneObject.name = "Hints toggle";

        y += 44;
        slider = Slider(panel, 14, y, 270, 28);
        sliderText = TextBox(panel, "", 296, y, 80, 28, 16, TextAlign.Left);

        y += 42;
        InputField(panel, 14, y, 270, 40);

        y += 54;
        TextBox(panel, "Fills and grid", 14, y, 250, 24, 18, TextAlign.TopLeft, ShowroomScreen.Gold);
        y += 28;
        // Both branches must set horizontalFill, since Update writes to it. With art, the fill
        // sits inside the 200 by 36 frame, 6 pixels in at the sides and 7 at top and bottom,
        // giving 188 by 22.
        if (UiArt("bar_level_frame") != null)
        {
            Image("Bar frame", panel, 14, y - 7, 200, 36, Color.white, UiArt("bar_level_frame")).sliceBorder = 14;
            horizontalFill = Image("Bar fill", panel, 20, y, 188, 22, Color.white, UiArt("bar_level_fill"));
        }
        else
        {
            Image("Bar back", panel, 14, y, 200, 22, new Color(0, 0, 0, 0.45f)).raycastTarget = false;
            horizontalFill = Image("Bar fill", panel, 14, y, 200, 22, Hex("#ffcc33"));
        }
        horizontalFill.fillMethod = FillMethod.Horizontal;
        Image("Level back", panel, 14, y + 38, 200, 16, new Color(0, 0, 0, 0.45f)).raycastTarget = false;
        // A fixed sample filled from the other end, 0.35 of 200 = 70 pixels. It stays a local
        // because Update does not animate it.
        var fromRight = Image("Level fill", panel, 14, y + 38, 200, 16, Hex("#4de1ff"));
        fromRight.fillMethod = FillMethod.Horizontal;
        fromRight.fillOrigin = 1;
        fromRight.fillAmount = 0.35f;
        Image("Column back", panel, 226, y, 24, 84, new Color(0, 0, 0, 0.45f)).raycastTarget = false;
        verticalFill = Image("Column fill", panel, 226, y, 24, 84, ShowroomScreen.Green);
        verticalFill.fillMethod = FillMethod.Vertical;
        // White leaves the art's own colours unchanged; the dark or violet tint is for the plain
        // box used when the art is absent.
        Image("Gauge back", panel, 266, y, 84, 84, UiArt("skill_ring_bg") == null ? new Color(0, 0, 0, 0.45f) : Color.white,
            UiArt("skill_ring_bg")).raycastTarget = false;
        radialFill = Image("Gauge", panel, 266, y, 84, 84, UiArt("skill_ring_fill") == null ? Hex("#9b5cff") : Color.white, UiArt("skill_ring_fill"));
        radialFill.fillMethod = FillMethod.Radial360;
        radialText = TextBox(radialFill.sceneObject, "", 0, 0, 84, 84, 20, TextAlign.Center);
        Grid(panel, 14, y + 64, 200);
    }

    static SceneObject Frame(SceneObject parent, float x, float y, float w, float h, Color color, float line)
    {
        var root = Node("Frame", parent, x, y, w, h);
        // Four thin edges leave the middle open for the world sprites. At 846 by 126 with a line
        // of 2, the lower edge starts at y 124 and the right one at x 844.
        foreach (var (fx, fy, fw, fh) in new[] { (0f, 0f, w, line), (0f, h - line, w, line), (0f, 0f, line, h), (w - line, 0f, line, h) })
            Image("Edge", root, fx, fy, fw, fh, color).raycastTarget = false;
        return root;
    }

    UiButton Button(SceneObject parent, string label, float x, float y, float w, float h, Color color, Action onClick, string art = null)
    {
        var img = Sliced(label + " button", parent, art, 24, x, y, w, h, color);
        var button = img.sceneObject.AddComponent<UiButton>();
        // Callers pass null for buttons that are only there to be looked at.
        if (onClick != null) button.onClick.Add(onClick);
        Label(img.sceneObject, label, h * 0.42f);
        return button;
    }

    static UiToggle Toggle(SceneObject parent, UiToggleGroup group, string label, float x, float y, bool on)
    {
        var root = Node(label + " toggle", parent, x, y, 110, 34);
        var box = Image("Box", root, 0, 0, 34, 34, Hex("#efe9ff"));
        var check = Image("Check", box.sceneObject, 7, 7, 20, 20, ShowroomScreen.Green);
        check.raycastTarget = false;
        // The clear image spans the whole 110 by 34 root, so the pointer area takes in the label
        // as well as the box.
        var hit = root.AddComponent<UiImage>();
        hit.color = Color.clear;
        // Group and graphic are set before the toggle is attached, so they are in place by the
        // time isOn is set below.
        var toggle = root.AddComponent(new UiToggle { group = group, graphic = check.sceneObject }) as UiToggle;
        toggle.targetImage = box;
        toggle.isOn = on;
        TextBox(root, label, 42, 0, 70, 34, 16, TextAlign.Left);
        return toggle;
    }

    static UiSlider Slider(SceneObject parent, float x, float y, float w, float h)
    {
        var root = Node("Slider", parent, x, y, w, h);
        var track = Image("Track", root, 0, h / 2 - 6, w, 12, new Color(0, 0, 0, 0.5f));
        track.raycastTarget = true;
        var fill = Image("Fill", track.sceneObject, 0, 0, w, 12, Hex("#3d8fe0"));
        fill.raycastTarget = false;
        var handle = Image("Handle", root, 0, 0, 28, 28, Hex("#f2c14e"));
        // With a centred pivot, the handle's position marks its middle, not its corner.
        handle.sceneObject.GetComponent<UiRect>().pivot = new Vector2(0.5f, 0.5f);
        var slider = root.AddComponent<UiSlider>();
        slider.fillRect = fill.sceneObject.GetComponent<UiRect>();
        slider.handleRect = handle.sceneObject.GetComponent<UiRect>();
        slider.targetImage = handle;
        slider.minValue = 0;
        slider.maxValue = 100;
        slider.wholeNumbers = true;
        // Set after the range and both rectangles, so the value has its limits and the parts that
        // display it.
        slider.value = 60;
        return slider;
    }

    static void InputField(SceneObject parent, float x, float y, float w, float h)
    {
        var back = Image("Input", parent, x, y, w, h, Hex("#efe9ff"));
        var text = TextBox(back.sceneObject, "", 10, 0, w - 20, h, 18, TextAlign.Left, Hex("#2b2440"));
        text.outline = false;
        var field = back.sceneObject.AddComponent<UiInputField>();
        field.textComponent = text;
        field.placeholder = "your name";
        field.text = "Defender";
        field.characterLimit = 16;
        // Focus comes last, once the text component, starting text and limit are in place.
        field.Focus();
    }

    static void Grid(SceneObject parent, float x, float y, float w)
    {
        var root = Node("Grid", parent, x, y, w, 70);
        var grid = root.AddComponent<UiGridLayout>();
        // Four 40 pixel columns with 8 pixel gaps take 184 of the 200 pixels, and two rows take 68
        // of the 70.
        grid.cellSize = new Vector2(40, 30);
        grid.spacing = new Vector2(8, 8);
        grid.columns = 4;
        string[] colours = { "#ffcc33", "#4de1ff", "#55c04a", "#e0533d", "#9b5cff", "#f2c14e", "#3d8fe0", "#cfd6dc" };
        // Paired with colours by index, so this list must be at least as long; the colour stands
        // in when the icon has no art.
        string[] icons = { "icon_coin", "icon_gem", "icon_diary", "icon_upgrade", "icon_skill", "icon_achievements", "icon_home", "icon_lock" };
        for (int i = 0; i < colours.Length; i++)
        {
            string icon = UiArt(icons[i]);
            var cell = Image("Cell", root, 0, 0, 40, 30, icon == null ? Hex(colours[i]) : Color.white, icon);
            cell.preserveAspect = true;
            cell.raycastTarget = false;
        }
        // The cells were all created at 0, 0, so the layout has to run after the loop to spread
        // them out.
        grid.Layout();
    }

    // ---- motion ----

    public override void Update()
    {
        if (Engine.Input.GetKeyDown(Key.Right)) ShowPage(page + 1);
        if (Engine.Input.GetKeyDown(Key.Left)) ShowPage(page - 1);
        float t = GameTime.time;
        // Rocks about the sprite's pivot (the neck of a head), as the animation clips will.
        if (spinning != null) spinning.localEulerAngles = new Vector3(0, 0, 28f * MathF.Sin(t * 2f));
        if (pulsing != null)
        {
            float s = pulsing.localScale.X > 0 ? 1 : 1;
            float k = 0.7f + 0.3f * (1 + MathF.Sin(t * 2.4f)) * s;
            // Worked out afresh from the sprite's size, not from the current scale, so the factor
            // k, between 0.7 and 1.3, does not build up from frame to frame.
            var baseScale = SpriteFit(demoSprite);
            pulsing.localScale = new Vector3(baseScale * k, baseScale * k, 1);
        }
        // Runs from 0 up to 1 every 4 seconds. At t = 7 it is 0.75: the vertical fill shows 0.25
        // and the text "75%". The cast cuts decimals off, so the text ends at 99%.
        float phase = t * 0.25f % 1f;
        horizontalFill.fillAmount = phase;
        verticalFill.fillAmount = 1f - phase;
        radialFill.fillAmount = phase;
        radialText.text = $"{(int)(phase * 100)}%";
        // Read every frame, so the slider needs no change handler.
        sliderText.text = $"{slider.value:0}";
    }

    /// <summary>
    /// The scale Sprite gives in a 0.95 box, the default in BuildEffectsStrip. If that box changes,
    /// the pulsing sprite changes size unless this follows.
    /// </summary>
    static float SpriteFit(string id)
    {
        var info = SpriteInfo.Get(id);
        return MathF.Min(3f, MathF.Min(0.95f / info.width, 0.95f / info.height));
    }
}
