namespace ClearToBoard.Game;

// The spread of the exploded view follows where the items lay in the bag, so two that lay close together would still cover
// each other. While the bag is left to turn, they drift apart across the picture until each can be seen and clicked.
public sealed partial class Scanner
{
    /// <summary>The share of an overlap that is undone in one frame, so that the items glide rather than jump.</summary>
    private const float SpacingRate = 0.3f;

    /// <summary>The space between two items, as a share of the picture's height.</summary>
    private const float SpacingGap = 0.015f;

    /// <summary>
    /// What the items keep clear of, as shares of the picture: the HUD's bar above, and the buttons at the sides.
    /// </summary>
    private const float SpacingTop = 0.08f;

    private const float SpacingSides = 0.11f;
    private const float SpacingBottom = 0.02f;

    private Rect[] m_aSpacingRects = [];
    private Vector2[] m_avSpacingPush = [];

    private void SpaceItems()
    {
        if (m_bGrabed || ScannedBag is not { } bag)
            return;
        var lItems = bag.m_lBagItems;
        if (m_aSpacingRects.Length < lItems.Count)
            (m_aSpacingRects, m_avSpacingPush) = (new Rect[lItems.Count], new Vector2[lItems.Count]);

        for (var i = 0; i < lItems.Count; i++)
            (m_aSpacingRects[i], m_avSpacingPush[i]) = (PixelsCovered(lItems[i]), Vector2.Zero);

        var shown = m_Screen.ShownPixels;
        var fGap = SpacingGap * shown.Height;
        for (var i = 0; i < lItems.Count; i++)
        {
            var a = m_aSpacingRects[i];
            if (a.Width <= 0)
                continue;
            for (var j = i + 1; j < lItems.Count; j++)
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

        var toAnchor = Inverse(m_BagContentAnchor.WorldMatrix);
        var free = Rect.Between(shown.Min + shown.Size * new Vector2(SpacingSides, SpacingBottom),
            shown.Max - shown.Size * new Vector2(SpacingSides, SpacingTop));
        for (var i = 0; i < lItems.Count; i++)
        {
            var rect = m_aSpacingRects[i];
            if (rect.Width <= 0)
                continue;
            var vPush = m_avSpacingPush[i] + IntoFree(rect, free);
            var item = lItems[i];
            var vWorld = m_Screen.PixelsToWorld(item.Renderers[0].Bounds.Center, vPush * SpacingRate);
            item.m_vExplodedNudge += Vector3.TransformNormal(vWorld, toAnchor);
        }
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
