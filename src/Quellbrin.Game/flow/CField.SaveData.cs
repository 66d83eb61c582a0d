namespace Quellbrin.Game.Flow;

public partial class CField
{
    /// <summary>The mission-continue record, kept in its own file.</summary>
    public sealed partial class SaveData
    {
        /// <summary>The mission left through save-and-exit; -1 when there is none.</summary>
        public int MissionId = -1;

        /// <summary>The field the player was in; empty when there is none.</summary>
        public string CurrentFieldName = "";

        /// <summary>The events already played in that mission.</summary>
        public List<string> PlayedField = [];

        public void Init()
        {
            MissionId = -1;
            CurrentFieldName = "";
            PlayedField.Clear();
        }
    }
}
