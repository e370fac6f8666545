using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Core;

namespace Wallward.Game.Enemies;

/// <summary>
/// Builds an enemy template from its rig: the root tagged "Monster" (ground shadow sprite, trigger box, the
/// kind's behaviour and <see cref="CommonMonster"/>), the body object "monster" with the animation player and
/// the posed parts, and the health-bar pair above the head.
/// </summary>
public static class EnemyContentTemplate
{
    public const string BodyName = "monster";
    public const string HealbarBgSprite = "Sprites/UI/healthbar_bg";
    public const string HealbarFillSprite = "Sprites/UI/healthbar_fill";
    private const float HealbarWidth = 0.8f;
    private const float HealbarInset = 0.02f;

    /// <summary>What differs between kinds besides the behaviour: art folder, clips, and the hit box.</summary>
    public sealed record Look(string name, string folder, Func<EnemyContentRig, AnimationLibrary> clips, Vector2 boxSize, float barHeight);

    private static readonly Dictionary<string, AnimationLibrary> Libraries = new(StringComparer.Ordinal);

    // Clips are shared data: one library per kind for every world and every copy.
    private static AnimationLibrary LibraryFor(Look look, EnemyContentRig rig)
    {
        lock (Libraries)
        {
            if (!Libraries.TryGetValue(look.name, out var library))
            {
                library = look.clips(rig);
                Libraries[look.name] = library;
            }
            return library;
        }
    }

    /// <summary>The template, or null (logged) when the rig cannot be read.</summary>
    public static SceneObject Build<T>(Look look, Action<T> setup = null) where T : Monster, new()
    {
        var rig = EnemyContentRig.Load(look.folder);
        if (rig == null) return null;

        var root = new SceneObject(look.name) { tag = Tags.Monster };
        var shadow = root.AddComponent<SpriteRenderer>();
        if (rig.Has(EnemyContentRig.ShadowName)) shadow.sprite = rig.Sprite(EnemyContentRig.ShadowName);
        var box = root.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = look.boxSize;
        box.offset = new Vector2(0f, look.boxSize.Y / 2f);

        var monster = root.AddComponent<T>();
        var common = root.AddComponent<CommonMonster>();
        var body = BuildBody(root, rig, LibraryFor(look, rig), common);
        var (barBack, barFill) = BuildHealthBar(root, look.barHeight);

        monster.monster = body;
        monster.healbarbg = barBack;
        monster.healbar = barFill;
        common.monster = body;
        setup?.Invoke(monster);
        return root;
    }

    // The art faces the wall; the body starts mirrored because every kind mirrors it again on its first frame.
    private static SceneObject BuildBody(SceneObject root, EnemyContentRig rig, AnimationLibrary library, CommonMonster common)
    {
        var body = new SceneObject(BodyName, root.transform);
        body.transform.localScale = new Vector3(-1f, 1f, 1f);
        var player = body.AddComponent<AnimationPlayer>();
        player.library = library;
        player.defaultState = "walk";
        body.AddComponent<MoveSpeedControl>().monster = common;

        var made = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        foreach (var part in rig.BodyParts)
        {
            var parentPart = rig[part.parent];
            var parent = parentPart != null && made.TryGetValue(parentPart.name, out var p) ? p : body;
            var obj = new SceneObject(part.name, parent.transform);
            var px = parentPart?.x ?? 0f;
            var py = parentPart?.y ?? 0f;
            obj.transform.localPosition = new Vector3(part.x - px, part.y - py, 0f);
            var sprite = obj.AddComponent<SpriteRenderer>();
            sprite.sprite = rig.Sprite(part.name);
            sprite.sortingOrder = part.order;
            made[part.name] = obj;
        }
        return body;
    }

    // The bar's pivot is its left end, so the pair is centred by starting half a width to the left.
    private static (SceneObject back, SceneObject fill) BuildHealthBar(SceneObject root, float height)
    {
        var back = new SceneObject("healbarbg", root.transform);
        back.transform.localPosition = new Vector3(-HealbarWidth / 2f, height, 0f);
        back.AddComponent<SpriteRenderer>().sprite = HealbarBgSprite;
        back.SetActive(false);

        var fill = new SceneObject("healbar", root.transform);
        fill.transform.localPosition = new Vector3(-HealbarWidth / 2f + HealbarInset, height, 0f);
        fill.AddComponent<SpriteRenderer>().sprite = HealbarFillSprite;
        fill.SetActive(false);
        return (back, fill);
    }
}
