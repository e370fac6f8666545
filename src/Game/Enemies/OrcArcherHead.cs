using Wallward.Engine;

namespace Wallward.Game.Enemies;

/// <summary>One of the archer's faces, alive and dead.</summary>
public struct HeadPair
{
    public string headNormal;
    public string headDie;

    public HeadPair(string normal, string die)
    {
        headNormal = normal;
        headDie = die;
    }
}

/// <summary>
/// The archer's head: one of three faces (the first three times in five), which turns to its dead face when
/// the death clip asks for it.
/// </summary>
public class OrcArcherHead : Component
{
    // Draws 0 to 4 map to heads 0, 0, 0, 1, 2.
    private static readonly int[] HeadByDraw = { 0, 0, 0, 1, 2 };

    public bool isChangeToDieHead;
    public HeadPair[] listHeads = System.Array.Empty<HeadPair>();
    public int index;

    public override void Start()
    {
        index = HeadByDraw[GameRandom.IntInclusive(0, 4)];
        show(entry().headNormal);
    }

    public override void LateUpdate()
    {
        if (!isChangeToDieHead) return;
        isChangeToDieHead = false;
        show(entry().headDie);
    }

    /// <summary>Called by the archer's death clip.</summary>
    public void changeToDieHead() => isChangeToDieHead = true;

    private HeadPair entry() => index >= 0 && index < listHeads.Length ? listHeads[index] : default;

    private void show(string sprite)
    {
        var r = GetComponent<SpriteRenderer>();
        if (r != null && sprite != null) r.sprite = sprite;
    }
}
