using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Weapons;

/// <summary>
/// A tower's detection area: collects the enemies and enemy missiles that enter it, in order of arrival.
/// The tower's gun reads the same list to pick its targets and drops what it no longer wants.
/// The area is a plain rectangle the component watches itself, not a collider: a collider that large would
/// answer every point test on the battlefield and swallow the taps meant for coins and gems.
/// </summary>
public class Tower : Component
{
    public const string TagMonster = "Monster";
    public const string TagBulletMonster = "BulletMonster";

    public List<SceneObject> monsterFocusforGunTower = new();
    /// <summary>Size of the watched rectangle in world units; zero when a trigger collider on the object does the watching.</summary>
    public Vector2 areaSize;
    /// <summary>Centre of the watched rectangle relative to the object.</summary>
    public Vector2 areaOffset;

    private HashSet<SceneObject> inside;
    private HashSet<SceneObject> insideNow;

    public override void Awake()
    {
        inside = new HashSet<SceneObject>();
        insideNow = new HashSet<SceneObject>();
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (other == null) return;
        if (other.CompareTag(TagMonster) || other.CompareTag(TagBulletMonster))
            monsterFocusforGunTower.Add(other.sceneObject);
    }

    /// <summary>Like a trigger: an object is added when it begins to overlap the area, again if it leaves and comes back.</summary>
    public override void FixedUpdate()
    {
        var world = sceneObject.World;
        if (areaSize == Vector2.Zero || world == null) return;
        var p = transform.position;
        var area = Rect.FromCenter(new Vector2(p.X + areaOffset.X, p.Y + areaOffset.Y), areaSize);
        insideNow.Clear();
        // One pass in creation order, as trigger contacts arrive.
        var objects = world.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            if (obj.isDestroyed || !obj.activeInHierarchy || !(obj.tag == TagMonster || obj.tag == TagBulletMonster)) continue;
            if (!Overlaps(obj, area)) continue;
            insideNow.Add(obj);
            if (!inside.Contains(obj)) monsterFocusforGunTower.Add(obj);
        }
        (inside, insideNow) = (insideNow, inside);
    }

    /// <summary>By the object's collider when it has a working one, else by its position.</summary>
    private static bool Overlaps(SceneObject obj, Rect area)
    {
        var body = obj.GetComponent<Collider>();
        if (body != null) return body.isActiveAndEnabled && area.Overlaps(body.Bounds());
        var at = obj.transform.position;
        return area.Contains(new Vector2(at.X, at.Y));
    }
}
