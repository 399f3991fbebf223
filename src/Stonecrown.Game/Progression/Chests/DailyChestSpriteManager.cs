using Stonecrown.Engine.Animation;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Engine.Widgets.Displays;

namespace Stonecrown.Game.Progression.Chests;

/// <summary>The opened chest over its cards: it rattles, bursts open, and sinks away when they are collected.</summary>
public sealed class DailyChestSpriteManager : Component
{
    public const string OpenCue = "Open";

    private int _chest;

    public Image _sprChest { get; set; } = null!;

    public Sparks Burst { get; set; } = null!;

    /// <summary>Plays "ChestOpen", which raises <see cref="OpenCue"/>, and "ChestClose".</summary>
    public Animator _animator { get; set; } = null!;

    public static string PictureOf(int chest, bool isOpen) => $"Chest{ChestSelectionManager.Types[chest]}{(isOpen ? "Open" : "")}";

    public void OpenChest(int idx)
    {
        _sprChest.Show(PictureOf(_chest = idx, isOpen: false));
        _animator.PlayFrom("ChestOpen", 0f);
    }

    public void Outro() => _animator.Play("ChestClose");

    protected override void OnCreate() => _animator.Cued += _ =>
    {
        _sprChest.Show(PictureOf(_chest, isOpen: true));
        Burst.Play();
        WidgetSounds.Play("ChestOpen");
    };
}
