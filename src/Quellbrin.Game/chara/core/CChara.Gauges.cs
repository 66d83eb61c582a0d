namespace Quellbrin.Game.Chara;

/// <summary>The life gauges over an AI character.</summary>
public partial class CChara
{
    /// <summary>Creates the life gauges of an AI character of the enemy side.</summary>
    [Unbuilt]
    private void InitOhter()
    {
    }

    /// <summary>Hides ordinary enemies while the field is locked for a fight and returns them home afterwards.</summary>
    [Unbuilt]
    public void UpdateNotEventChara()
    {
    }

    /// <summary>Tells the player HUD and the bullet gauge to jump to the character's new place.</summary>
    [Unbuilt]
    private void WarpPlayerHud()
    {
    }

    /// <summary>Forgets the treasure-box, crystal-break-box and switch last touched.</summary>
    [Unbuilt]
    public void ClearTouchId()
    {
    }
}
