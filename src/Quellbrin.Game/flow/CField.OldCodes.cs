namespace Quellbrin.Game.Flow;

/// <summary>
/// Field codes and event names from before fields were numbered by zone (<c>field_ZZZ_NNN</c>). The first two missions
/// named their fields by mission (<c>fieldMMM_NN</c>) and their scripts after those (<c>EV_BATTLE_MMM_NN</c>); a
/// continue record written then still names them, so it is read through this table.
/// </summary>
public partial class CField
{
    private static readonly (string Old, string New)[] OldFieldCodes =
    [
        ("field001_01", "field_001_001"),
        ("field001_02", "field_001_002"),
        ("field001_03", "field_001_003"),
        ("field002_01", "field_001_004"),
        ("field002_02", "field_001_005"),
        ("field002_03", "field_001_006"),
        ("field002_04", "field_001_007"),
        ("field002_05", "field_001_008"),
    ];

    private const string FieldPrefix = "field_";

    private static readonly string[] ScriptKinds = ["EV_START_", "EV_JOB_", "EV_BATTLE_"];

    /// <summary>Today's code of a field, given a code from before the renumbering; any other name as it stands.</summary>
    public static string CurrentFieldCode(string code)
    {
        foreach ((string old, string current) in OldFieldCodes)
        {
            if (code == old)
            {
                return current;
            }
        }

        return code;
    }

    /// <summary>
    /// Today's name of a played event: an old script name <c>EV_KIND_MMM_NN</c> belonged to field <c>fieldMMM_NN</c>
    /// and is now <c>EV_KIND_MMM_ZZZ_NNN</c> after that field's new code. Any other name as it stands.
    /// </summary>
    public static string CurrentEventName(string name)
    {
        foreach (string kind in ScriptKinds)
        {
            if (!name.StartsWith(kind, StringComparison.Ordinal))
            {
                continue;
            }

            string tail = name[kind.Length..];
            string field = CurrentFieldCode("field" + tail);
            return field == "field" + tail ? name : kind + tail[..3] + "_" + field[FieldPrefix.Length..];
        }

        return name;
    }

    public sealed partial class SaveData
    {
        /// <summary>Brings a record written before the renumbering to today's codes, in place.</summary>
        public void MapOldCodes()
        {
            CurrentFieldName = CurrentFieldCode(CurrentFieldName);
            for (int i = 0; i < PlayedField.Count; i++)
            {
                PlayedField[i] = CurrentEventName(PlayedField[i]);
            }
        }
    }
}
