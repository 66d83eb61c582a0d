namespace Quellbrin.Game.Combat;

/// <summary>The ring of the last attack ids that struck a character or a shot, so that one attack lands on it once.</summary>
public static class AttackIdTable
{
    /// <summary>Writes the id over the oldest one and moves the offset on; false, and nothing written, when the ring holds it already.</summary>
    public static bool Add(uint[] table, ref uint ofs, uint attackId)
    {
        if (Contains(table, attackId))
        {
            return false;
        }

        table[ofs] = attackId;
        ofs = (ofs + 1) % (uint)table.Length;
        return true;
    }

    public static bool Contains(uint[] table, uint attackId) => Array.IndexOf(table, attackId) >= 0;
}
