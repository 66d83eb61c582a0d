namespace Quellbrin.Content.Sounds;

/// <summary>A step of a bar that starts a sound: its pitches (empty for a hit), its length in steps and its accent.</summary>
public readonly record struct NoteEvent(int Step, int Length, float[] Pitches, bool Accent);

/// <summary>Reads a bar of pattern steps, as a track writes them.</summary>
public static class NotePattern
{
    private static readonly int[] Semitones = [9, 11, 0, 2, 4, 5, 7]; // a b c d e f g

    public static List<NoteEvent> ParseBar(string bar, int steps, string file, string where)
    {
        string[] tokens = bar.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (tokens.Length != steps)
        {
            throw new ContentException(new ContentProblem(file, 0, 0, where + ": expected " + steps + " steps, found " + tokens.Length));
        }

        var events = new List<NoteEvent>();
        for (int i = 0; i < tokens.Length; i++)
        {
            string token = tokens[i];
            if (token is "." or "-")
            {
                if (token == "-" && events.Count > 0 && events[^1].Step + events[^1].Length == i)
                {
                    events[^1] = events[^1] with { Length = events[^1].Length + 1 };
                }

                continue;
            }

            bool accent = token.EndsWith('!');
            string body = accent ? token[..^1] : token;
            float[] pitches;
            if (body == "x")
            {
                pitches = [];
            }
            else
            {
                string[] notes = body.Split('+');
                pitches = new float[notes.Length];
                for (int n = 0; n < notes.Length; n++)
                {
                    pitches[n] = Frequency(notes[n]) ?? throw new ContentException(new ContentProblem(file, 0, 0, where + ": expected a note like A3 or C#4, a chord like A3+C4, x, . or -, found '" + token + "'"));
                }
            }

            events.Add(new NoteEvent(i, 1, pitches, accent));
        }

        return events;
    }

    /// <summary>The pitch of a note name, A4 being 440 Hz; null when it is not one.</summary>
    public static float? Frequency(string note)
    {
        if (note.Length < 2 || note[0] is < 'A' or > 'G')
        {
            return null;
        }

        int semitone = Semitones[note[0] - 'A'];
        int i = 1;
        if (note[i] is '#' or 'b')
        {
            semitone += note[i] == '#' ? 1 : -1;
            i++;
        }

        if (i != note.Length - 1 || note[i] is < '0' or > '8')
        {
            return null;
        }

        int midi = ((note[i] - '0' + 1) * 12) + semitone;
        return 440f * MathF.Pow(2f, (midi - 69) / 12f);
    }
}
