namespace ClearToBoard.Game;

public sealed partial class ScannerPowerUp
{
    private const int UpgradeLevels = 3;

    /// <summary>Its model, filling a widget, with a mark for each upgrade level that the player owns.</summary>
    public SceneObject CloneModel(SceneObject parent)
    {
        var model = CloneBareModel(parent);
        if (App.s_Instance.m_Player.m_lCollectedUpgradeBuffs.FindLast(buff => buff.m_iPowerupId == (int)m_eId) is not { } upgrade)
            return model;
        var marks = model.Find("Plusses");
        marks.Active = true;
        for (var i = 1; i <= UpgradeLevels; i++)
            marks.Find($"plus{i}").Active = i <= upgrade.m_iLevel;
        return model;
    }

    /// <summary>
    /// Its model, filling a widget, as the picture of an upgrade: the marks of that level pop into their sockets.
    /// </summary>
    public SceneObject CloneUpgradeModel(SceneObject parent, int iLevel)
    {
        var model = CloneBareModel(parent);
        var marks = model.Find<Animator>("Plusses");
        model.Find("Plusses_empty").Active = marks.Owner.Active = marks.Enabled = true;
        marks.SetInteger("plus", iLevel);
        return model;
    }

    private SceneObject CloneBareModel(SceneObject parent)
    {
        var model = m_PreFab.Clone(parent);
        App.s_Instance.ApplyAutoScale(model);
        return model;
    }
}
