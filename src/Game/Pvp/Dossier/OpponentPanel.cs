namespace ClearToBoard.Game;

/// <summary>Another player's photo and name, and whether they are a friend or a stranger.</summary>
public sealed class OpponentPanel : Component
{
    private Opponent? m_Opponent;

    public void Show(Opponent opponent)
    {
        var photo = Owner.Find<Image>("Badge/Photomask/Photo");
        // Or the late picture of the last friend would land on this opponent.
        m_Opponent?.StopUpdating(photo);
        (m_Opponent = opponent).SetImageToUpdateOnPhotoLoad(photo);

        Owner.Find<Image>("Badge/Border").Sprite =
            App.s_Instance.GetUISprite(opponent.m_bFriend ? "friendborder" : "randomborder");
        Owner.TryFind("Name")?.First<Label>().Text = opponent.ShownName;
        Owner.TryFind("Label")?.Get<Label>().Text = Str.Get(opponent.m_bFriend ? "OPPONENT_TYPE_FRIEND" : "OPPONENT_TYPE_RANDOM");
    }
}
