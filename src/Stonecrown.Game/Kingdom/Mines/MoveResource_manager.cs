namespace Stonecrown.Game;

/// <summary>Five icons that fly from a reward to its bar on the HUD, beside the amount. The stock is credited as they set out.</summary>
public sealed class MoveResource_manager : Component
{
    public const string TemplateName = "Prefabs/ResourceCollect";

    private const float _timeBetweenSpawn = 0.1f;
    private const float Afterglow = 2.5f;

    public IReadOnlyList<MoveResource> _moveResources { get; set; } = null!;

    public Label _rewardValueTxt { get; set; } = null!;

    /// <summary>Pays a reward from a place in the kingdom.</summary>
    public static void Fly(eCommodityType commodity, int value, Vector3 from, eRewardLocation rewardLocation, bool playAudio = true) =>
        Fly(commodity, value, Camera.Main?.WorldToScreen(from) is { Z: > 0f } seen ? seen.XY : Screen.Size / 2f, rewardLocation, playAudio);

    /// <summary>Pays a reward from a point of the screen, such as a button's <see cref="Widget.ScreenCentre"/>. It shows what the storage kept.</summary>
    public static void Fly(eCommodityType commodity, int value, Vector2 from, eRewardLocation rewardLocation, bool playAudio = true, bool showValue = true)
    {
        var kept = value > 0 ? new Storage(commodity).Credit(value, rewardLocation) : value;
        Show(commodity, kept, from, playAudio, showValue);
    }

    /// <summary>Only the show, for an amount that has been credited already.</summary>
    public static void Show(eCommodityType commodity, int value, Vector2 from, bool playAudio = true, bool showValue = true)
    {
        var effect = Content.Load<Template>(TemplateName).Spawn().Require<MoveResource_manager>();
        effect._rewardValueTxt.Text = showValue ? $"+ {value}" : "";
        effect._rewardValueTxt.Holder!.ScreenCentre = from;
        effect.Run(effect.StartCascade(new Storage(commodity), from));
        if (playAudio)
        {
            SoundFX.Current?.ResourceCollect();
        }
    }

    private IEnumerator<Wait> StartCascade(Storage storage, Vector2 from)
    {
        foreach (var icon in _moveResources)
        {
            icon.SetupIcon(storage.Name, from, storage.Gauge.Icon.ScreenCentre);
            yield return Wait.Seconds(icon == _moveResources[^1] ? Afterglow : _timeBetweenSpawn);
        }

        Node.Destroy();
    }
}
