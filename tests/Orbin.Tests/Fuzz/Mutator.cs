/*
 * Turns a JSON text into a damaged one in one to three rounds. Each round goes either to Tree,
 * which parses the text and changes one node, or to Bytes, which changes characters without regard
 * to structure; TreeOrBytes falls back to the second when the first cannot work. All choices come
 * from one seeded Random, so the result depends on the seed and on every call made before. Adding
 * or reordering a draw changes what existing seeds produce.
 */
using System.Text.Json.Nodes;

namespace Orbin.Tests.Fuzz;

/// <summary>
/// Damages a JSON text the way hand edits, bad tools and bad disks do: values swapped for extremes, nulls and wrong
/// types, fields dropped, lists blown up, the text cut, nulled or bit-flipped. Seeded, so a failure can be replayed.
/// </summary>
internal sealed class Mutator(int seed)
{
    private readonly Random random = new(seed);

    /// <summary>
    /// Factories and not ready nodes, because a JsonNode can have just one parent and a shared one
    /// would throw at its second insertion.
    /// </summary>
    private static readonly Func<JsonNode?>[] Extremes =
    [
        () => null,
        () => JsonValue.Create(-1),
        () => JsonValue.Create(0),
        () => JsonValue.Create(int.MaxValue),
        () => JsonValue.Create(int.MinValue),
        () => JsonValue.Create(1_000_000),
        () => JsonValue.Create(1e300),
        () => JsonValue.Create(-0.5),
        () => JsonValue.Create(""),
        () => JsonValue.Create("3"),
        () => JsonValue.Create("\u0000"),
        () => JsonValue.Create("../../../../etc/passwd"),
        () => JsonValue.Create("/dev/zero"),
        () => JsonValue.Create(new string('x', 5000)),
        () => JsonValue.Create(true),
        () => new JsonArray(),
        () => new JsonObject(),
        () => new JsonArray(JsonValue.Create(1), null),
    ];

    public string Mutate(string text)
    {
        int rounds = 1 + random.Next(3);
        // One round in five goes straight to the characters; the others try the tree first.
        for (int i = 0; i < rounds; i++) text = random.Next(5) == 0 ? Bytes(text) : TreeOrBytes(text);
        return text;
    }

    // A text already damaged may not be a tree any more (a duplicated key, a cut); then its bytes are damaged.
    private string TreeOrBytes(string text)
    {
        try { return Tree(text); }
        catch (Exception e) when (e is System.Text.Json.JsonException or ArgumentException or InvalidOperationException) { return Bytes(text); }
    }

    private string Tree(string text)
    {
        var root = JsonNode.Parse(text, documentOptions: new() { CommentHandling = System.Text.Json.JsonCommentHandling.Skip, AllowTrailingCommas = true });
        // The JSON text null parses to a null reference, which has no node to damage.
        if (root == null) return text;
        var nodes = new List<JsonNode>();
        Collect(root, nodes);
        var node = nodes[random.Next(nodes.Count)];
        var parent = node.Parent;
        // The guards let a draw fall through to the default: removal needs an object as parent,
        // and growth needs a list with something in it. Replacement is therefore the most frequent
        // damage.
        switch (random.Next(4))
        {
            case 0 when parent is JsonObject o:
                o.Remove(node.GetPropertyName());
                break;
            case 1 when node is JsonArray a && a.Count > 0:
                // Copied as text and parsed again for each addition, since the same node cannot be
                // inserted twice.
                var copy = a[random.Next(a.Count)]?.ToJsonString();
                int times = random.Next(2) == 0 ? 50 : 3000;
                for (int i = 0; i < times; i++) a.Add(copy == null ? null : JsonNode.Parse(copy));
                break;
            default:
                Replace(node, Extremes[random.Next(Extremes.Length)]());
                break;
        }
        return root.ToJsonString();
    }

    /// <summary>
    /// A root has no parent and matches neither case, so it stays as it is.
    /// </summary>
    private static void Replace(JsonNode node, JsonNode? with)
    {
        switch (node.Parent)
        {
            case JsonObject o: o[node.GetPropertyName()] = with; break;
            case JsonArray a: a[node.GetElementIndex()] = with; break;
        }
    }

    private static void Collect(JsonNode node, List<JsonNode> into)
    {
        // The root is left out here because it can be neither removed nor replaced through a
        // parent.
        if (node.Parent != null) into.Add(node);
        if (node is JsonObject o)
            foreach (var (_, child) in o.ToList())
                if (child != null) Collect(child, into);
        if (node is JsonArray a)
            foreach (var child in a.ToList())
                if (child != null) Collect(child, into);
        // Reached with an empty list only for a root without non-null children, such as {} or a
        // bare number; it is then added itself, so the random pick has something to choose from.
        if (into.Count == 0) into.Add(node);
    }

    private string Bytes(string text)
    {
        // There is no position to pick in an empty text, so it becomes a single null character.
        if (text.Length == 0) return "\u0000";
        int at = random.Next(text.Length);
        // Cuts the text at the position, inserts a null character, flips one of the low seven
        // bits, or repeats up to 40 characters. Flipping bit 1 of 'A' (65) gives 67, 'C'; the
        // repeat stops at the end of the text.
        return random.Next(4) switch
        {
            0 => text[..at],
            1 => text[..at] + '\u0000' + text[at..],
            2 => text[..at] + (char)(text[at] ^ (1 << random.Next(7))) + text[(at + 1)..],
            _ => text[..at] + text[at..Math.Min(text.Length, at + 40)] + text[at..],
        };
    }
}
