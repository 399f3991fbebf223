using Stonecrown.Engine.Routines;
using Stonecrown.Engine.Tree;
using Stonecrown.Engine.Widgets;
using Stonecrown.Game.Battle.Match;
using Stonecrown.Game.Foundation.Tables;

namespace Stonecrown.Game.Battle.Flow.Campaign;

/// <summary>The words between the player's officer and the enemy dragon, before a campaign battle and after it is won.</summary>
public sealed class CampaignCharacterManager : Component, ISingleton
{
    private const int m_textScrollSpeed = 3;

    private CampaignConversation? m_curInteraction;
    private IReadOnlyList<CampaignCharacterInteraction> _lines = [];
    private int m_curInteractionIdx;
    private bool m_isIntro;
    private bool m_isOutro;
    private bool m_isOutroComplete;
    private bool _isLineShown;

    public CampaignSpeaker Left { get; } = new();

    public CampaignSpeaker Right { get; } = new();

    public Node m_objCharacterCanvas { get; set; } = null!;

    public Widget m_objBtnNextState { get; set; } = null!;

    /// <summary>The colour of revealed text, as RRGGBBAA.</summary>
    public required string m_txtColor { get; init; }

    public bool IsTalking => m_isIntro || m_isOutro;

    /// <summary>A conversation for every level up to the last that has any lines.</summary>
    public static CampaignConversation[] CombineData()
    {
        var lines = CampaignCharacterData.m_interactions.ToLookup(line => (Level: line.m_campaignIndex, line.m_isIntroText));
        var count = lines.Select(group => group.Key.Level + 1).Append(0).Max();
        return [.. Enumerable.Range(0, count).Select(level => new CampaignConversation([.. lines[(level, true)]], [.. lines[(level, false)]]))];
    }

    public void TriggerIntroInteraction()
    {
        if (m_curInteraction is { m_hasIntroText: true } conversation)
        {
            m_isIntro = PVPGameManager.Instance.m_waitForCampaignIntro = true;
            Begin(conversation.m_characterConversationIntro);
        }
    }

    public void TriggerOutroInteraction()
    {
        if (m_curInteraction is { m_hasOutroText: true } conversation)
        {
            m_isOutro = true;
            Begin(conversation.m_characterConversationOutro);
        }
    }

    /// <summary>The first asking starts the closing words; the results wait for as long as the answer is yes.</summary>
    public bool IsShowingOutroText()
    {
        if (!m_isOutro && !m_isOutroComplete)
        {
            TriggerOutroInteraction();
        }

        return m_isOutro;
    }

    /// <summary>A click before the speaker has come on would skip a line unseen, and so does nothing.</summary>
    public void NextState()
    {
        if (IsTalking && _isLineShown)
        {
            m_curInteractionIdx++;
            ToggleText();
        }
    }

    protected override void OnStart()
    {
        if (BattlePreferences.Campaign is not { } level || PVPGameManager.Instance.IsBattleReplay)
        {
            return;
        }

        m_curInteraction = CombineData().ElementAtOrDefault(BattlePreferences.CampaignLevelIndex);
        m_objCharacterCanvas.Active = m_curInteraction is not null;
        (Left.Name.Text, Right.Name.Text) = (TextManager.GetText("ONBOARDING_OFFICERNAME_CAMPAIGN"), level.DragonName);
        Right.Head.Picture = level.DragonPictures?.m_iconSprite;
        TriggerIntroInteraction();
    }

    private CampaignSpeaker SpeakerOf(int line) => _lines[line].m_isOnLeft ? Left : Right;

    private void Begin(IReadOnlyList<CampaignCharacterInteraction> lines)
    {
        (_lines, m_curInteractionIdx, m_objBtnNextState.Active) = (lines, 0, true);
        ToggleText();
    }

    private void ToggleText()
    {
        StopRoutines();
        _isLineShown = false;
        if (m_curInteractionIdx < _lines.Count)
        {
            Run(CascadeText(m_curInteractionIdx));
            return;
        }

        SpeakerOf(_lines.Count - 1).Entrance.Play("Outro");
        m_isOutroComplete = m_isOutro;
        m_isIntro = m_isOutro = m_objBtnNextState.Active = PVPGameManager.Instance.m_waitForCampaignIntro = false;
    }

    private IEnumerator<Wait> CascadeText(int line)
    {
        var (speaker, previous) = (SpeakerOf(line), line == 0 ? null : SpeakerOf(line - 1));
        if (previous is null)
        {
            yield return Wait.Seconds(1f);
        }

        if (speaker != previous)
        {
            speaker.Speech.Text = "";
            speaker.Entrance.Play("Intro");
            previous?.Entrance.Play("Outro");
            yield return Wait.Seconds(0.5f);
        }

        // The rest of the line is there but invisible, so that no word jumps as it is revealed.
        var text = _lines[line].m_text.Replace("{0}", Right.Name.Text);
        _isLineShown = true;
        for (var revealed = 0; revealed < text.Length;)
        {
            revealed = Math.Min(text.Length, revealed + m_textScrollSpeed);
            speaker.Speech.Text = $"<color=#{m_txtColor}>{text[..revealed]}</color><color=#FFFFFF00>{text[revealed..]}</color>";
            yield return Wait.NextFrame;
        }
    }
}
