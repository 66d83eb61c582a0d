using Quellbrin.Engine;

namespace Quellbrin.Content;

/// <summary>
/// Every file under content/ by kind and name: the kind is the top folder ("scenes"), the name the path below it
/// without extension ("title", "ui/button"). Names are keys, never paths: a name not in the index is a miss,
/// logged once.
/// </summary>
public sealed class ContentIndex
{
    private readonly Dictionary<(string Kind, string Name), string> _files = [];

    private ContentIndex(string root) => Root = root;

    /// <summary>The full path of the content folder.</summary>
    public string Root { get; }

    public int Count => _files.Count;

    /// <summary>Indexes every file under the folder, skipping any whose real location lies outside it.</summary>
    public static ContentIndex Open(string root)
    {
        var index = new ContentIndex(Path.GetFullPath(root));
        if (!Directory.Exists(index.Root))
        {
            return index;
        }

        // Links are skipped, so that nothing indexed lies outside the folder.
        var options = new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = FileAttributes.ReparsePoint | FileAttributes.Hidden };
        foreach (string path in Directory.EnumerateFiles(index.Root, "*", options))
        {
            string relative = Path.GetRelativePath(index.Root, path).Replace('\\', '/');
            int slash = relative.IndexOf('/');
            if (slash <= 0 || relative.Contains("/.", StringComparison.Ordinal) || relative.StartsWith('.'))
            {
                continue;
            }

            string kind = relative[..slash];
            string rest = relative[(slash + 1)..];
            int dot = rest.LastIndexOf('.');
            string name = dot > rest.LastIndexOf('/') + 1 ? rest[..dot] : rest;
            index._files.TryAdd((kind, name), path);
        }

        return index;
    }

    /// <summary>The content folder of the working copy that holds the running program, or of the current folder.</summary>
    public static string FindRoot()
    {
        foreach (string start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (DirectoryInfo? d = new(start); d is not null; d = d.Parent)
            {
                string candidate = Path.Combine(d.FullName, "content");
                if (Directory.Exists(candidate))
                {
                    return candidate;
                }
            }
        }

        return Path.Combine(Directory.GetCurrentDirectory(), "content");
    }

    /// <summary>
    /// A name that can stand for content: not empty, relative, forward slashes only, no empty, "." or ".." part.
    /// </summary>
    public static bool IsValidName(string name)
    {
        if (name.Length == 0 || name.Length > 200 || name[0] == '/' || name[^1] == '/')
        {
            return false;
        }

        foreach (char c in name)
        {
            if (c is '\\' or ':' or '\0' || char.IsControl(c))
            {
                return false;
            }
        }

        foreach (string part in name.Split('/'))
        {
            if (part.Length == 0 || part == "." || part == "..")
            {
                return false;
            }
        }

        return true;
    }

    public bool Contains(string kind, string name) => _files.ContainsKey((kind, name));

    /// <summary>The file of a name, or null, quietly.</summary>
    public string? Lookup(string kind, string name) => _files.GetValueOrDefault((kind, name));

    /// <summary>The file of a name, or null with one log line.</summary>
    public string? Find(string kind, string name)
    {
        if (_files.TryGetValue((kind, name), out string? path))
        {
            return path;
        }

        Log.WarnOnce("content:" + kind + ":" + name, kind + " '" + name + "' is not in the content");
        return null;
    }

    /// <summary>The names of one kind, sorted.</summary>
    public List<string> Names(string kind)
    {
        var names = new List<string>();
        foreach ((string k, string n) in _files.Keys)
        {
            if (k == kind)
            {
                names.Add(n);
            }
        }

        names.Sort(StringComparer.Ordinal);
        return names;
    }

    /// <summary>How a file is shown in messages: "content/scenes/title.yaml".</summary>
    public string Display(string path) => "content/" + Path.GetRelativePath(Root, path).Replace('\\', '/');
}
