namespace ClearToBoard.Dev;

// One bag: seeing every item, by whichever view it takes, then marking it and sending it on.
public sealed partial class DayBot
{
    /// <summary>A rule has to be kept in mind for every item.</summary>
    private const float RuleEffort = 1.25f;

    /// <summary>The super scanner colours what matters.</summary>
    private const float SuperScannerEffort = 0.5f;

    /// <summary>How far across the screen the middle of an unfinished bag may get.</summary>
    private const float LastPlaceToLook = 0.7f;

    private const float LongestWaitForItem = 5;

    /// <summary>The bag that it has not finished with.</summary>
    private Bag? _examined;

    private MissionDay Day => Director.GetCurrentMissionDay();
    private bool IsExploded => Hud.m_eExplodedViewState != eExplodedViewState.OFF;
    private int Charges => Hud.isExplodedViewEnabled() ? Hud.m_Energy.Levels.Count(level => level == 1) : 0;

    private bool HasSuperScanner =>
        Director.isActive(eScannerPowerUpModifier.BF_SUPER_SCANNER | eScannerPowerUpModifier.BF_ULTRA_SCANNER);

    /// <summary>Clicks an item in the X-ray picture, at the middle of the largest part that takes a touch.</summary>
    public void Tap(BagItem item) => game.TapAt(Aim(item));

    /// <summary>Throws the bag towards the exit.</summary>
    public void Flick() => DragBag(0.3f, 0.6f, seconds: 0.12f);

    private static bool IsWrong(Bag bag) => bag.isDangerous || !bag.m_bHaveAllRequiredItems || bag.m_Collectable != null;

    private Vector2 Aim(BagItem item) => Scanner.GetScreenPos(item.m_SceneObject!.All<Collider>()
        .Where(part => part.IsTrigger).MaxBy(part => part.Bounds.Size.LengthSquared())!.Bounds.Center);

    private bool IsThere(Bag bag) => Scanner.ScannedBag == bag && Director.isPlaying;

    private bool IsInSight(BagItem item) =>
        item.m_SceneObject is { Active: true } && Hud.m_eExplodedViewState is eExplodedViewState.OFF or eExplodedViewState.PRESENT
        && Scanner.ScreenArea.Contains(Aim(item)) && !Hud.TouchScannerButtons(Aim(item));

    private bool IsEvidence(Bag bag, BagItem item) => item.m_Item is Collectable
        || (!item.m_Item.m_bAllowed && (bag.m_bHaveAllProhibitedItems || !IsComboPart(item.m_Item)));

    private bool IsComboPart(Item item) => Day.m_iItemRule == MissionDay.ProhibitedCombinationRule && Day.isSpecialItem(item);

    private void Handle(Bag bag)
    {
        _examined = bag;
        Spend(ReactionSeconds);
        var seen = Examine(bag);
        if (!seen && IsThere(bag))
            Guesses++;

        // Blind, it searches only when a breach would end the day.
        var suspects = Suspects?.Invoke(bag)
            ?? (seen ? IsWrong(bag) != _random.NextSingle() < Mistakes : Director.m_nSecurityStars == 1);
        WaitWhile(() => IsThere(bag) && !bag.m_Owner.isPastScanner);
        if (suspects)
            MarkItems(bag);
        CloseExplodedView();
        if (suspects && !bag.m_bSuspected)
            MarkBag(bag);
        TendHall();
        _examined = null;
        for (Spend(ReactionSeconds); IsThere(bag); Wait(ReactionSeconds))
        {
            CloseExplodedView();
            Flick();
        }
    }

    /// <returns>Whether it has seen every item.</returns>
    private bool Examine(Bag bag)
    {
        if (bag.m_Owner.isImpossible && !HasSuperScanner)
            GetPastShield(bag);
        else if (bag.m_Owner.isHard && !HasSuperScanner && Charges == EnergyCharges.Count)
            OpenExplodedView();

        var effort = (Day.m_aSpecialItems.Length > 0 ? RuleEffort : 1) * (HasSuperScanner ? SuperScannerEffort : 1);
        foreach (var item in IsThere(bag) ? bag.m_lBagItems.OrderByDescending(item => Aim(item).X).ToList() : [])
        {
            if (!AwaitSight(bag, item))
                return false;
            Spend(SecondsPerItem * effort);
        }

        if (!IsExploded && Hud.isToggleViewEnabled() && bag.m_lBagItems.Exists(item => item.m_bTricky))
            GlanceFromTheSide();
        return IsThere(bag);
    }

    /// <summary>With no charge and no super scanner, it keeps the bag for as long as the timetable allows.</summary>
    private void GetPastShield(Bag bag)
    {
        if (Charges == 0 && TryUse(eScannerPowerUp.SUPER_SCANNER))
            return;
        WaitWhile(() => IsThere(bag) && Charges == 0 && Hud.isExplodedViewEnabled() && !Hud.isHurryUp());
        OpenExplodedView();
    }

    /// <returns>False when the item is hidden or has gone.</returns>
    private bool AwaitSight(Bag bag, BagItem item)
    {
        var patience = Director.m_fGameTime + LongestWaitForItem;
        WaitWhile(() => IsThere(bag) && item.m_SceneObject!.Active && !IsInSight(item) && Director.m_fGameTime < patience);
        return IsThere(bag) && item.m_SceneObject!.Active;
    }

    private void GlanceFromTheSide()
    {
        var button = Hud.Owner.Find<Button>("ScannerScreen/buttons/left/CameraButton");
        Click(button);
        Spend(SecondsPerItem);
        Click(button);
    }

    private void OpenExplodedView()
    {
        if (Charges > 0 && !IsExploded)
            Click(Hud.GetExplodedViewButton()!, () => !IsExploded);
        WaitWhile(() => Hud.m_eExplodedViewState == eExplodedViewState.MOVE_IN);
    }

    private void CloseExplodedView()
    {
        WaitWhile(() => Hud.m_eExplodedViewState == eExplodedViewState.MOVE_IN);
        if (IsExploded && Hud.GetExplodedViewButton() is { } button)
            Click(button, () => Hud.m_eExplodedViewState == eExplodedViewState.PRESENT);
        WaitWhile(() => IsExploded);
    }

    private void MarkItems(Bag bag)
    {
        foreach (var item in bag.m_lBagItems.FindAll(item => IsEvidence(bag, item) && !item.m_bMarked))
        {
            Spend(AimSeconds);
            if (AwaitSight(bag, item) && IsInSight(item))
                Tap(item);
        }
    }

    private void MarkBag(Bag bag)
    {
        Spend(AimSeconds);
        if (IsThere(bag))
            game.TapAt(Scanner.GetBagScreenPos());
    }

    /// <summary>Pulls back a bag that is about to leave before it has been dealt with.</summary>
    private void KeepBagInSight()
    {
        if (_examined != null && IsThere(_examined) && !IsExploded && Scanner.GetBagScreenPos().X > Across(LastPlaceToLook).X)
            DragBag(LastPlaceToLook, 0.45f, seconds: 0.25f);
    }

    private Vector2 Across(float share) =>
        Scanner.ScreenArea.Center with { X = Scanner.ScreenArea.X + share * Scanner.ScreenArea.Width };

    private void DragBag(float from, float to, float seconds) => game.Drag(Across(from), Across(to), seconds);
}
