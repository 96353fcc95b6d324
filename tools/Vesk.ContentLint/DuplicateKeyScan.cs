using System.Text;
using System.Text.Json;

namespace Vesk.ContentLint;

/// <summary>
/// Keys written twice in one object of a JSON file. The game's reader keeps the last one without a
/// word, so the first is dead text that an author may think is in force.
/// </summary>
public static class DuplicateKeyScan
{
    public static List<ContentProblem> Find(string file, string text)
    {
        var found = new List<ContentProblem>();
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(text.TrimStart('\uFEFF')), new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip });
        var keys = new Dictionary<int, HashSet<string>>();
        var names = new Dictionary<int, string>();
        while (reader.Read())
        {
            if (reader.TokenType == JsonTokenType.StartObject)
            {
                keys[reader.CurrentDepth + 1] = new HashSet<string>(StringComparer.Ordinal);
            }
            else if (reader.TokenType == JsonTokenType.PropertyName)
            {
                var depth = reader.CurrentDepth;
                var name = reader.GetString() ?? string.Empty;
                names[depth] = name;
                if (!keys[depth].Add(name))
                {
                    var path = string.Join(".", Enumerable.Range(1, depth).Where(names.ContainsKey).Select(level => names[level]));
                    found.Add(new ContentProblem(file, path, "the key is written twice; the game keeps the last one"));
                }
            }
        }

        return found;
    }
}
