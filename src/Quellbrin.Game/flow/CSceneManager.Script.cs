using Quellbrin.Engine.Maths;
using Quellbrin.Game.Foundation;

namespace Quellbrin.Game.Flow;

/// <summary>What the mission scene manager offers to event scripts: field changes, lock walls, music and the clear mark.</summary>
public sealed partial class CSceneManager
{
    /// <summary>Kinds of field music.</summary>
    public enum eFIELDBGMTYPE
    {
        NORMAL = 0,
        BGM = 1,
        COUNTERATTACK = 2,
    }

    /// <summary>A field change places the player at the new field's entry point.</summary>
    public bool m_bUseCharaEntryPoint;

    /// <summary>Changes to another field of the mission, placing the player at the position, floating or standing.</summary>
    [Unbuilt]
    public void FieldChange(string fieldName, Vector3 position, bool bFloat)
    {
    }

    /// <summary>Turns the lock wall "FieldLock_" + number on a side (0 left, 1 right) on or off, with the camera or not.</summary>
    [Unbuilt]
    public void SetEnableFieldLockCollision(int side, int number, bool enable, bool bCamera)
    {
    }

    /// <summary>Plays a battle track in place of the field's music; -1 gives the music back.</summary>
    [Unbuilt]
    public void TakeOverBattleBgm(CSoundManager.eBGM track, float fadeTime)
    {
    }

    [Unbuilt]
    public void SetFieldBgmType(eFIELDBGMTYPE type)
    {
    }

    /// <summary>Marks the mission cleared.</summary>
    [Unbuilt]
    public void SetMissionClear()
    {
    }

    /// <summary>Raises the wave-survival level of an enemy kind.</summary>
    [Unbuilt]
    public static void AddEndContentEnemyLevelArray(string code, int amount)
    {
    }
}
