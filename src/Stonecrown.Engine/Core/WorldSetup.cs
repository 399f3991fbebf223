using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Stonecrown.Engine.Catalogues;

namespace Stonecrown.Engine.Core;

/// <summary>What a host decides before it starts a <see cref="World"/>.</summary>
public sealed record WorldSetup
{
    public Catalogue Content { get; init; } = new();

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public ILogger Logger { get; init; } = NullLogger.Instance;

    public int Seed { get; init; } = Environment.TickCount;

    public Vector2 ScreenSize { get; init; } = new(1280f, 720f);

    /// <summary>Whether the debug panel and the developer keys are offered.</summary>
    public bool IsDeveloper { get; init; }

    /// <summary>
    /// A world apart from the player's kingdom, opened by a developer to try something that the game itself never reaches. It keeps
    /// nothing: its preferences live in memory, its files in a folder that goes with it, and it has no account on any server.
    /// </summary>
    public bool IsApart { get; init; }

    /// <summary>Frames that run at full speed would outrun every request and load, so such a world waits for them instead.</summary>
    public bool WaitsForBackgroundWork { get; init; }
}
