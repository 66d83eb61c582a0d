namespace Quellbrin.Game.Chara;

/// <summary>Commands and combos matched from the pad.</summary>
public partial class CChara
{
    public eACT m_ComboActNo = eACT.NONE;

    [Unbuilt]
    public void ClearCommand()
    {
    }

    [Unbuilt]
    private void UpdateCommand()
    {
    }

    [Unbuilt]
    private void UpdateCombo()
    {
    }

    [Unbuilt]
    protected virtual void SetupCommand()
    {
    }

    [Unbuilt]
    protected virtual void SetupCommboCommand()
    {
    }
}
