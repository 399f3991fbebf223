namespace Stonecrown.Game.Tutorial.Tooltips;

/// <summary>One row of the Tooltips sheet: what a press-and-hold on certain controls explains.</summary>
public sealed class Tooltip
{
    public const string DefaultIcon = "Tooltip_Default";

    public Tooltip() : this("Header", "Description") { }

    public Tooltip(string header, string description)
    {
        m_headerText = header;
        m_descriptionText = description;
        m_tooltipSpriteReference = DefaultIcon;
    }

    /// <summary>A row named in code rather than read from the sheet; it has no icon.</summary>
    public Tooltip(string header, string description, IEnumerable<string> triggerObjects)
    {
        m_headerText = header;
        m_descriptionText = description;
        m_tooltipSpriteReference = "";
        m_triggerObjects.AddRange(triggerObjects);
    }

    /// <summary>A text key.</summary>
    public string m_headerText { get; internal set; }

    /// <summary>A text key.</summary>
    public string m_descriptionText { get; internal set; }

    /// <summary>Matched against <see cref="TooltipIcon.m_tooltipReference"/>.</summary>
    public string m_tooltipSpriteReference { get; internal set; }

    /// <summary>The lower-cased names of the controls that open this tooltip.</summary>
    public List<string> m_triggerObjects { get; } = [];
}
