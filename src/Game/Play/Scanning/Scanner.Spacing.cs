namespace ClearToBoard.Game;

// The spread of the exploded view follows where the items lay in the bag, so two that lay close together would still cover
// each other. While the bag is left to turn, they drift apart across the picture until each can be seen and clicked; while
// the player turns it, they keep out of one another's way at once.
public sealed partial class Scanner
{
    /// <summary>The share of an overlap that is undone in one frame, so that the items glide rather than jump.</summary>
    private const float SpacingRate = 0.3f;

    /// <summary>The space between two items, as a share of the picture's height.</summary>
    private const float SpacingGap = 0.015f;

    /// <summary>
    /// What the items keep clear of, as shares of the picture: the HUD's bar above, and a little of each edge. The buttons
    /// stand beside the picture.
    /// </summary>
    private const float SpacingTop = 0.08f;

    private const float SpacingSides = 0.02f;
    private const float SpacingBottom = 0.02f;

    /// <summary>
    /// Rounds of pushing apart within one frame, so that items pressed together in a row come apart as readily as two.
    /// </summary>
    private const int SpacingRounds = 6;

    /// <summary>A move too small to be seen, in pixels, squared.</summary>
    private const float SpacingStill = 0.01f;

    private Rect[] m_aSpacingRects = [];
    private Vector2[] m_avSpacingPush = [];

    /// <summary>The pixels that each item is to move in this frame.</summary>
    private Vector2[] m_avSpacingMove = [];

    private void SpaceItems()
    {
        if (ScannedBag is not { } bag)
            return;
        var lItems = bag.m_lBagItems;
        if (m_aSpacingRects.Length < lItems.Count)
            (m_aSpacingRects, m_avSpacingPush, m_avSpacingMove) =
                (new Rect[lItems.Count], new Vector2[lItems.Count], new Vector2[lItems.Count]);

        for (var i = 0; i < lItems.Count; i++)
            (m_aSpacingRects[i], m_avSpacingMove[i]) = (PixelsCovered(lItems[i]), Vector2.Zero);

        var shown = m_Screen.ShownPixels;
        var free = Rect.Between(shown.Min + shown.Size * new Vector2(SpacingSides, SpacingBottom),
            shown.Max - shown.Size * new Vector2(SpacingSides, SpacingTop));
        for (var iRound = 0; iRound < SpacingRounds; iRound++)
        {
            if (!PushApart(lItems.Count, SpacingGap * shown.Height, free))
                break;
        }

        // A hand that turns the bag turns it further in every frame, and the items keep up with it only by moving at once.
        var fRate = m_bGrabed ? 1 : SpacingRate;
        var toAnchor = Inverse(m_BagContentAnchor.WorldMatrix);
        for (var i = 0; i < lItems.Count; i++)
        {
            if (m_avSpacingMove[i] == Vector2.Zero)
                continue;
            var item = lItems[i];
            var vWorld = m_Screen.PixelsToWorld(item.Renderers[0].Bounds.Center, m_avSpacingMove[i] * fRate);
            item.m_vExplodedNudge += Vector3.TransformNormal(vWorld, toAnchor);
            // In this frame's picture already, or a turning bag would show each item where it overlapped.
            item.Spread(1);
        }
    }

    /// <summary>One round: the rectangles that overlap, or stray out of the free part of the picture, are moved.</summary>
    /// <returns>Whether any had to move.</returns>
    private bool PushApart(int nItems, float fGap, Rect free)
    {
        for (var i = 0; i < nItems; i++)
            m_avSpacingPush[i] = Vector2.Zero;
        for (var i = 0; i < nItems; i++)
        {
            var a = m_aSpacingRects[i];
            if (a.Width <= 0)
                continue;
            for (var j = i + 1; j < nItems; j++)
            {
                var b = m_aSpacingRects[j];
                var overlap = Rect.Between(a.Min - new Vector2(fGap), a.Max + new Vector2(fGap)).Intersect(b);
                if (b.Width <= 0 || overlap.Width <= 0 || overlap.Height <= 0)
                    continue;

                // Apart along the shorter way out, each by half; two that lie exactly alike part by their order.
                var vAway = b.Center - a.Center;
                var vPush = overlap.Width < overlap.Height
                    ? new Vector2(overlap.Width * (vAway.X < 0 ? -1 : 1), 0)
                    : new Vector2(0, overlap.Height * (vAway.Y < 0 ? -1 : 1));
                m_avSpacingPush[i] -= vPush / 2;
                m_avSpacingPush[j] += vPush / 2;
            }
        }

        var bMoved = false;
        for (var i = 0; i < nItems; i++)
        {
            var rect = m_aSpacingRects[i];
            if (rect.Width <= 0)
                continue;
            var vMove = m_avSpacingPush[i] + IntoFree(rect, free);
            if (vMove.LengthSquared() < SpacingStill)
                continue;
            (m_aSpacingRects[i], m_avSpacingMove[i], bMoved) = (rect with { X = rect.X + vMove.X, Y = rect.Y + vMove.Y },
                m_avSpacingMove[i] + vMove, true);
        }

        return bMoved;
    }

    /// <summary>The camera's pixels that an item's model covers; empty for an item that is not shown.</summary>
    private Rect PixelsCovered(BagItem item)
    {
        if (item.m_SceneObject is not { ActiveInHierarchy: true } || item.Renderers.Count == 0)
            return default;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var i = 0; i < item.Renderers.Count; i++)
        {
            var rect = m_Screen.Covers(item.Renderers[i]);
            (min, max) = (Vector2.Min(min, rect.Min), Vector2.Max(max, rect.Max));
        }

        return Rect.Between(min, max);
    }

    /// <summary>
    /// The least move that brings a rectangle inside another, or its middle to the other's where it is too large.
    /// </summary>
    private static Vector2 IntoFree(Rect rect, Rect free)
    {
        static float Along(float fMin, float fMax, float fFreeMin, float fFreeMax) =>
            fMax - fMin > fFreeMax - fFreeMin ? (fFreeMin + fFreeMax - fMin - fMax) / 2
            : fMin < fFreeMin ? fFreeMin - fMin
            : fMax > fFreeMax ? fFreeMax - fMax
            : 0;

        return new(Along(rect.X, rect.Max.X, free.X, free.Max.X), Along(rect.Y, rect.Max.Y, free.Y, free.Max.Y));
    }

    private static Matrix4x4 Inverse(Matrix4x4 m) => Matrix4x4.Invert(m, out var inverse) ? inverse : Matrix4x4.Identity;
}
