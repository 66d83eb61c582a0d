namespace Quellbrin.Game.Chara;

/// <summary>The two status-effect slots of a character.</summary>
public partial class CChara
{
    [Unbuilt]
    public bool IsAddEffSleep() => false;

    [Unbuilt]
    public bool IsAddEffFreeze() => false;

    [Unbuilt]
    public void ClearAddEffSleep()
    {
    }

    [Unbuilt]
    private void UpdateAddEffect()
    {
    }

    [Unbuilt]
    private void UpdateFieldDamage()
    {
    }
}
