/*
 * Records that something happened at least once in the mission. Each method hands Set a small
 * lambda, which runs on the current manager or not at all when there is none. Nothing here lowers
 * a mark: Clear does that, and IsBonus reads the marks when the mission's bonuses are worked out.
 */
namespace Quellbrin.Game.Foundation;

public sealed partial class CCombatEvalManager
{
    public static void EnableDamge() => Set(static m => m.m_bDamage = true);
    public static void EnableGroundAttack() => Set(static m => m.m_bGroundAttack = true);
    public static void EnableAirAttack() => Set(static m => m.m_bAirAttack = true);
    public static void EnableBackAttack() => Set(static m => m.m_bBackAttack = true);
    public static void EnableLeftHandAttack() => Set(static m => m.m_bLeftHandAttack = true);
    public static void EnableRightHandAttack() => Set(static m => m.m_bRightHandAttack = true);
    public static void EnableExceedUnit() => Set(static m => m.m_bExceedUnit = true);
    public static void EnableOffset() => Set(static m => m.m_bOffset = true);
    public static void EnableThrow() => Set(static m => m.m_bThrow = true);
    public static void EnableRecoveredItem() => Set(static m => m.m_bRecoveredItem = true);
    public static void EnableRecoveredGassCrystal() => Set(static m => m.m_bRecoveredGassCrystal = true);
    public static void EnableAddEffEnemyDestroy() => Set(static m => m.m_bAddEftEnemyDestroy = true);
    public static void EnableOneKill() => Set(static m => m.m_bOneKill = true);

    /// <summary>
    /// The manager comes in as the argument, so the static lambdas capture nothing.
    /// </summary>
    private static void Set(Action<CCombatEvalManager> set)
    {
        if (Manager is { } m)
        {
            set(m);
        }
    }
}
