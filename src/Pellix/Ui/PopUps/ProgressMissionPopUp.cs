using System.Globalization;
using System.Numerics;
using Pellix.App.Localization;
using Pellix.App.Wallet;
using Pellix.Core;
using Pellix.Ecs.Colors;
using Pellix.Engine.Drawing;
using Pellix.Engine.Particles;
using Pellix.Engine.Scenes;
using Pellix.Engine.Timing;
using Pellix.Engine.Tweens;
using Pellix.Engine.Widgets;
using Pellix.Hud.Buttons.Pictures;
using Pellix.Progression.Bonuses;
using Pellix.Ui.Kit;
using EnginePanel = Pellix.Engine.Widgets.Panel;

namespace Pellix.Ui.PopUps;

/// <summary>
/// The player's way through a progress mission: the bar steps forward by the level just won, and once the
/// last level of the range is won, the hidden prize is revealed. Paying the prize is the opener's.
/// </summary>
public sealed class ProgressMissionPopUp : RewardPopUp
{
    public const string PopUpPath = "PopUps/ProgressMissionPopUp";
    public const string TemplatePath = PopUpPaths.Prefix + PopUpPath;
    public const float FullBarSeconds = 5f;

    private Node _progressPanel = null!;
    private TextView _titleText = null!;
    private TextView _subtitleText = null!;
    private TextView _rangeText = null!;
    private Node _question = null!;
    private Node _submitButton = null!;
    private TextView _submitButtonText = null!;
    private Node _imageBorder = null!;
    private MissionProgressBar _progressBar = null!;
    private ActionIcon _icon = null!;
    private ILocalization _localization = null!;

    private ProgressMission? _progressMission;
    private bool _showsSample;

    public ProgressMission? ProgressMission
    {
        get => _progressMission;
        set
        {
            _progressMission = value;
            _showsSample = false;
        }
    }

    public string Title => _titleText.Text;

    public string Subtitle => _subtitleText.Node.ActiveSelf ? _subtitleText.Text : string.Empty;

    public string ButtonText => _submitButtonText.Text;

    public bool IsRewardHidden => _question.ActiveSelf;

    public float BarValue => _progressBar.Current;

    public static Node Build()
    {
        // Every opener sets its own mission; alone, the template shows a finished reveal of a sample.
        var popUp = new ProgressMissionPopUp
        {
            _progressMission = new ProgressMission { BonusType = ProgressBonusType.Diamond, Start = 1, End = 10, Current = 10, Number = 50 },
            _showsSample = true,
        };
        var panel = new PopUpPanel(string.Empty);
        panel.Close.SetActive(false);
        popUp._titleText = panel["Title"]!.GetComponentInChildren<TextView>()!;
        panel.Add(popUp.BuildReward());
        panel.Add(PopUpFrame.Line("Subtitle", TextStyles.Heading.At(30).In(Palette.Gold), 70, out popUp._subtitleText));
        popUp._subtitleText.Node.SetActive(false);
        panel.Add(popUp.BuildProgressPanel());
        popUp._submitButton = Kit.Kit.GoButton(string.Empty, popUp.OnButtonClick).Sized(260, 76);
        popUp._submitButtonText = popUp._submitButton.GetComponentInChildren<TextView>()!;
        panel.Add(new Node("Submit") { new Widget().Sized(0, 100), popUp._submitButton });
        return PopUpFrame.Build("ProgressMissionPopUp", popUp, panel);
    }

    protected override void Start()
    {
        if (ProgressMission is not { } mission)
        {
            return;
        }

        _progressBar.Minimum = mission.Start - 1;
        _progressBar.Maximum = mission.End;
        _progressBar.SetCurrent(mission.Current - 1);
        _rangeText.Text = string.Empty;
        StartAnimation(mission).Forget();
    }

    private void Setup(ILocalization localization) => _localization = localization;

    private Node BuildReward()
    {
        var icon = ActionIcon.Build(out _icon, 104);
        _icon.SetupOnlyImage(Icons.Lock);
        Particles = new ParticleEffect(ParticlePresets.Burst(Palette.Gold, 32) with { PlayOnEnable = false });
        _question = new Node("Question") { new Widget().Stretch(), Kit.Kit.Text("?", TextStyles.Title.At(64)) };
        _imageBorder = new Node("ImageBorder")
        {
            new Widget().At(new Vector2(0.5f), new Vector2(132, 132)),
            new EnginePanel { Color = Palette.Field, CornerRadius = 66, Outline = Palette.Gold, OutlineWidth = 4 },
        };
        _imageBorder.SetActive(false);
        return new Node("Reward")
        {
            new Widget().Sized(0, 150),
            new Node("Glow") { new Widget().At(new Vector2(0.5f), new Vector2(150, 150)), new EnginePanel { Color = Palette.Field, CornerRadius = 75 } },
            _imageBorder,
            icon,
            _question,
            new Node("Particles") { new Widget().At(new Vector2(0.5f), new Vector2(10, 10)), Particles },
        };
    }

    private Node BuildProgressPanel()
    {
        var bar = new ProgressBar { Color = Palette.Go, TrackColor = Palette.Background };
        var caption = Kit.Kit.Text(string.Empty, TextStyles.Caption.At(18));
        _rangeText = Kit.Kit.Text(string.Empty, TextStyles.Caption.At(16));
        _progressBar = new MissionProgressBar(bar, caption);
        _progressPanel = new Node("ProgressPanel")
        {
            new Widget().Sized(0, 64),
            _progressBar,
            new Node("Bar") { new Widget().At(new Vector2(0.5f, 1), new Vector2(380, 22), new Vector2(0, -14)), bar },
            new Node("Caption") { new Widget().At(new Vector2(0.5f, 0), new Vector2(380, 26), new Vector2(0, 8)), caption },
        };
        return _progressPanel;
    }

    private async Task StartAnimation(ProgressMission mission)
    {
        var animation = await AnimateProgressMission(mission);
        if (!IsAlive)
        {
            animation.Kill();
            return;
        }

        Animation = animation;
        if (_showsSample)
        {
            animation.Complete();
        }
    }

    private async Task<Sequence> AnimateProgressMission(ProgressMission mission)
    {
        _imageBorder.SetActive(false);
        _progressPanel.SetActive(true);
        _question.SetActive(true);
        _titleText.Text = await _localization.GetString("ProgressMissionPopUp.Title.Secret");
        ShowSecretImage(mission);
        SetupButton(mission).Forget();
        var title = await GetTitle(mission);
        var subtitle = await GetSubtitle(mission);
        _subtitleText.Text = subtitle ?? string.Empty;
        var sequence = Stage.Tweens.Sequence().SetTarget(Node);
        sequence.Append(_progressBar.AnimateCurrent(mission.Current, FullBarSeconds));
        if (!mission.IsCompleted)
        {
            _submitButton.SetActive(true);
            return sequence;
        }

        AppendReveal(sequence, mission, title, subtitle);
        return sequence;
    }

    /// <summary>A completed mission: the bar and the question fold away, the title changes and the prize pops up with the button.</summary>
    private void AppendReveal(Sequence sequence, ProgressMission mission, string? title, string? subtitle)
    {
        _submitButton.LocalScale = Vector2.Zero;
        sequence.Append(RewardReveal.FadeAndHide(Stage, _progressPanel, fold: true));
        sequence.Join(RewardReveal.FadeAndHide(Stage, _icon.Node));
        if (!string.IsNullOrEmpty(subtitle))
        {
            sequence.Join(RewardReveal.ShowAndPunch(Stage, _subtitleText.Node, 70));
        }

        sequence.Join(RewardReveal.ChangeTitle(Stage, _titleText, title));
        sequence.AppendCallback(() => Reveal(mission));
        sequence.AppendCallback(() => Particles.Play());
        if (mission.BonusType.IsPellixColor())
        {
            sequence.Append(RewardReveal.ShowAndPunch(Stage, _imageBorder, 0));
            sequence.Join(RewardReveal.ShowAndPunch(Stage, _icon.Node, 0));
        }
        else
        {
            sequence.Append(RewardReveal.ShowAndPunch(Stage, _icon.Node, 0));
        }

        sequence.Join(RewardReveal.ShowAndPunch(Stage, _submitButton, 0));
        sequence.OnComplete(() => StartPulses(_icon.Node, _submitButton));
    }

    // The prize is drawn as a dark silhouette under the question mark until it is won.
    private void ShowSecretImage(ProgressMission mission)
    {
        _icon.SetupProgressMission(mission);
        if (_icon.Image is { } art)
        {
            _icon.SetupOnlyImage(art, Palette.Raised);
        }
    }

    private void Reveal(ProgressMission mission)
    {
        _question.SetActive(false);
        if (mission.BonusType.IsPellixColor())
        {
            _subtitleText.Color = mission.Color;
        }

        _icon.SetupProgressMission(mission);
    }

    private async Task SetupButton(ProgressMission mission)
    {
        var key = mission.Current < mission.End ? "PopUp.ContinueButton"
            : mission.BonusType.IsPellixColor() ? "ProgressMissionPopUp.TryButton"
            : mission.Number > 0 ? "ProgressMissionPopUp.GetButton"
            : "ProgressMissionPopUp.TryButton";
        _submitButtonText.Text = await _localization.GetString(key);
    }

    private async Task<string?> GetTitle(ProgressMission mission)
    {
        var key = mission.BonusType switch
        {
            ProgressBonusType.Coin or ProgressBonusType.Diamond => "ProgressMissionPopUp.Title.Currency",
            ProgressBonusType.HoseThrower or ProgressBonusType.FireworkThrower or ProgressBonusType.ShowerThrower =>
                mission.Number > 0 ? "ProgressMissionPopUp.Title.ThrowerReceived" : "ProgressMissionPopUp.Title.ThrowerUnlocked",
            var type when type.IsGameAction() =>
                mission.Number > 0 ? "ProgressMissionPopUp.Title.ActionReceived" : "ProgressMissionPopUp.Title.ActionUnlocked",
            var type when type.IsSpecialBlock() => "ProgressMissionPopUp.Title.Block",
            ProgressBonusType.SniperScope => "ProgressMissionPopUp.Title.SniperScope",
            _ => null,
        };
        return key is null ? null : await _localization.GetString(key);
    }

    private async Task<string?> GetSubtitle(ProgressMission mission)
    {
        if (!string.IsNullOrEmpty(mission.DisplayName))
        {
            return mission.DisplayName;
        }

        var type = mission.BonusType;
        if (type.IsCurrency())
        {
            var name = await _localization.GetString(type.ToCurrency().GetStringKey(), mission.Number > 0 ? mission.Number : 10);
            return mission.Number > 0 ? string.Format(CultureInfo.InvariantCulture, "+{0} ", mission.Number) + name : name;
        }

        if (type.IsGameAction())
        {
            var name = await _localization.GetString(type.ToGameActionType().GetStringKey());
            return mission.Number > 0 ? name + string.Format(CultureInfo.InvariantCulture, " x{0}", mission.Number) : name;
        }

        return type switch
        {
            _ when type.IsSpecialBlock() => await _localization.GetString("Block." + type.ToBlockType()),
            ProgressBonusType.Color => CustomColorParser.ToString(mission.Color),
            ProgressBonusType.SniperScope => await _localization.GetString("Action.SniperScope"),
            _ => null,
        };
    }
}
