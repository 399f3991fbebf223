using Stonecrown.Engine.Tree;

namespace Stonecrown.Engine.Catalogues;

/// <summary>One labelled picture on a contact sheet of <c>./dev gallery</c>.</summary>
/// <param name="Sheet">Exhibits with the same sheet name share a PNG.</param>
/// <param name="Label">The caption.</param>
/// <param name="Build">The subject, which the gallery frames by its bounds unless it brings its own camera or canvas.</param>
public sealed record Exhibit(string Sheet, string Label, Func<Node> Build)
{
    /// <summary>Where the camera looks from. The default shows a model's -z side, which is a building's front.</summary>
    public float Yaw { get; init; } = -30f;

    public float Pitch { get; init; } = 30f;

    public Vector2 Size { get; init; } = new(256f, 256f);

    /// <summary>How long the subject runs before its picture is taken, for frames of clips and effects.</summary>
    public float Seconds { get; init; }
}
