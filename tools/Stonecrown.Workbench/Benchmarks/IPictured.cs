namespace Stonecrown.Workbench.Benchmarks;

/// <summary>A bench whose moment can be kept as a picture, to set the look before a change beside the look after it.</summary>
internal interface IPictured
{
    /// <summary>Where to keep the picture of the bench's last frame; null keeps none.</summary>
    string? Shots { set; }
}
