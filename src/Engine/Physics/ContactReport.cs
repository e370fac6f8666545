namespace Wallward.Engine;

/// <summary>
/// Enter, Stay and Exit of one physics step. Both steps' pairs are rows (a collider's later partners, in the order
/// the search found them); the rows of one collider in the two steps are matched by marking the last step's
/// partners where they sit now, so no list is ever sorted. Only the contacts someone listens for are kept, put in
/// order of the partner's creation and told: callbacks go collider by collider, partner by partner, in creation
/// order, and a row nobody on either side listens to costs its marks and nothing more.
/// </summary>
internal sealed class ContactReport
{
    private const int EnterKind = 0, StayKind = 1, ExitKind = 2;

    private int[] mark = new int[64];
    private int tag;
    // A heard contact of the row: the partner's id in the high half (the order), its place and kind in the low half.
    private long[] heard = new long[16];
    private int heardCount;

    /// <summary>Reports the changes from <paramref name="was"/>'s pairs to <paramref name="now"/>'s (both walked in creation order).</summary>
    public void Run(StepShapes was, StepShapes now)
    {
        if (mark.Length < now.count) mark = new int[Math.Max(now.count, mark.Length * 2)];
        var hearsStay = (now.listening & TriggerHooks.Stay) != 0;
        int p = 0, c = 0, pn = was.count, cn = now.count, pStart = 0, cStart = 0;
        while (p < pn || c < cn)
        {
            var pid = p < pn ? was.ids[p] : int.MaxValue;
            var cid = c < cn ? now.ids[c] : int.MaxValue;
            int pEnd = pid <= cid ? was.pairs.rowEnd[p] : pStart;
            int cEnd = cid <= pid ? now.pairs.rowEnd[c] : cStart;
            if (pEnd > pStart || cEnd > cStart)
            {
                heardCount = 0;
                if (cEnd == cStart) Gone(was, p, pStart, pEnd);
                else if (pEnd == pStart) New(now, c, cStart, cEnd);
                else Match(was, p, pStart, pEnd, now, c, cStart, cEnd, hearsStay);
                if (heardCount > 0) Tell(was, p, now, c);
            }
            if (pid <= cid) { pStart = pEnd; p++; }
            if (cid <= pid) { cStart = cEnd; c++; }
        }
    }

    /// <summary>The collider's pairs of the last step, where it takes no part in this one: each ends.</summary>
    private void Gone(StepShapes was, int a, int start, int end)
    {
        var ra = was.receivers[a];
        var second = was.pairs.second;
        for (var k = start; k < end; k++)
        {
            var b = second[k];
            if (((ra | was.receivers[b]) & TriggerHooks.Exit) != 0) Hear(was.ids[b], b, ExitKind);
        }
    }

    /// <summary>The collider's pairs of this step, where it took no part in the last one: each begins.</summary>
    private void New(StepShapes now, int a, int start, int end)
    {
        var ra = now.receivers[a];
        if ((now.listening & TriggerHooks.Enter) == 0) return;
        var second = now.pairs.second;
        for (var k = start; k < end; k++)
        {
            var b = second[k];
            if (((ra | now.receivers[b]) & TriggerHooks.Enter) != 0) Hear(now.ids[b], b, EnterKind);
        }
    }

    /// <summary>A collider in both steps: partners in both rows stay, the rest begin or end.</summary>
    private void Match(StepShapes was, int pa, int pStart, int pEnd, StepShapes now, int ca, int cStart, int cEnd, bool hearsStay)
    {
        if (tag == int.MaxValue)
        {
            Array.Clear(mark);
            tag = 0;
        }
        var t = ++tag;
        var wasSecond = was.pairs.second;
        var nextPlace = was.nextPlace;
        for (var k = pStart; k < pEnd; k++)
        {
            var place = nextPlace[wasSecond[k]];
            if (place >= 0) mark[place] = t;
        }
        var nowSecond = now.pairs.second;
        var nowReceivers = now.receivers;
        var ra = nowReceivers[ca];
        for (var k = cStart; k < cEnd; k++)
        {
            var b = nowSecond[k];
            if (mark[b] == t)
            {
                mark[b] = -t;
                if (hearsStay && ((ra | nowReceivers[b]) & TriggerHooks.Stay) != 0) Hear(now.ids[b], b, StayKind);
            }
            else if (((ra | nowReceivers[b]) & TriggerHooks.Enter) != 0) Hear(now.ids[b], b, EnterKind);
        }
        var wasReceivers = was.receivers;
        var wa = wasReceivers[pa];
        for (var k = pStart; k < pEnd; k++)
        {
            var b = wasSecond[k];
            var place = nextPlace[b];
            if ((place < 0 || mark[place] == t) && ((wa | wasReceivers[b]) & TriggerHooks.Exit) != 0) Hear(was.ids[b], b, ExitKind);
        }
    }

    private void Hear(int partnerId, int place, int kind)
    {
        if (heardCount == heard.Length) Array.Resize(ref heard, heardCount * 2);
        heard[heardCount++] = ((long)partnerId << 32) | (uint)(place << 2 | kind);
    }

    /// <summary>The row's heard contacts in the partners' creation order; an ended one names the last step's colliders.</summary>
    private void Tell(StepShapes was, int pa, StepShapes now, int ca)
    {
        heard.AsSpan(0, heardCount).Sort();
        for (var k = 0; k < heardCount; k++)
        {
            var low = (int)(uint)heard[k];
            var place = low >> 2;
            switch (low & 3)
            {
                case ExitKind: Notify(was.colliders, was.receivers, pa, place, TriggerHooks.Exit); break;
                case StayKind: Notify(now.colliders, now.receivers, ca, place, TriggerHooks.Stay); break;
                default: Notify(now.colliders, now.receivers, ca, place, TriggerHooks.Enter); break;
            }
        }
    }

    /// <summary>Tells each side of the pair that listens for this kind of contact.</summary>
    private static void Notify(Collider[] colliders, byte[] receivers, int a, int b, byte kind)
    {
        if ((receivers[a] & kind) != 0) Send(colliders[a], colliders[b], kind);
        if ((receivers[b] & kind) != 0) Send(colliders[b], colliders[a], kind);
    }

    /// <summary>Calls every enabled component on the collider's object, if that object is still there and active.</summary>
    private static void Send(Collider self, Collider other, byte kind)
    {
        var obj = self.owner;
        if (obj == null || obj.destroyed || !obj.activeInHierarchy) return;
        var comps = obj.components;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.destroyed || !c.enabledFlag || !c.awoken) continue;
            try
            {
                switch (kind)
                {
                    case TriggerHooks.Enter: c.OnTriggerEnter(other); break;
                    case TriggerHooks.Stay: c.OnTriggerStay(other); break;
                    default: c.OnTriggerExit(other); break;
                }
            }
            catch (Exception e)
            {
                World.ReportHookFailure(c, kind == TriggerHooks.Enter ? "OnTriggerEnter" : kind == TriggerHooks.Stay ? "OnTriggerStay" : "OnTriggerExit", e);
            }
        }
    }
}
