/*
 * Plays one step of a mission's progress and, when the mission is completed, the reveal of its
 * prize. Build creates the nodes and fills the view fields; the opener then sets ProgressMission,
 * which Start reads to set up the bar. From there StartAnimation awaits AnimateProgressMission,
 * which loads the texts and puts the tweens into one sequence, with AppendReveal adding the second
 * half for a completed mission. While the bar moves, its events call ShowLevelsWon to keep the
 * caption in step.
 */
using System.Globalization;
using System.Numerics;
using Pellix.App.Wallet;
using Pellix.Core;
using Pellix.Ecs.Colors;
using Pellix.Engine.Drawing;
using Pellix.Engine.Scenes;
using Pellix.Engine.Timing;
using Pellix.Engine.Tweens;
using Pellix.Engine.Widgets;
using Pellix.Progression.Bonuses;
using Pellix.Ui.Kit;
using Pellix.Ui.Progress;
using EnginePanel = Pellix.Engine.Widgets.Panel;
using FillImage = Pellix.Engine.Widgets.ProgressBar;
using ProgressBar = Pellix.Ui.Progress.ProgressBar;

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
    private TextView _rangeText = null!;
    private Node _question = null!;
    private TextView _submitButtonText = null!;
    private Node _imageBorder = null!;
    private ProgressBar _progressBar = null!;
    private TextView _caption = null!;
    /// <summary>
    /// Null until the localized format has been loaded; ShowLevelsWon does nothing while it is.
    /// </summary>
    private string? _captionFormat;

    private ProgressMission? _progressMission;
    /// <summary>
    /// True only while the mission is the one Build put in. StartAnimation then jumps to the end of
    /// the sequence instead of playing it.
    /// </summary>
    private bool _showsSample;

    /// <summary>
    /// The setter just stores the mission and drops the sample flag; the views are filled from
    /// Start on. Openers must therefore set it before Start runs.
    /// </summary>
    public ProgressMission? ProgressMission
    {
        get => _progressMission;
        set
        {
            _progressMission = value;
            _showsSample = false;
        }
    }

    public string Title => TitleText.Text;

    /// <summary>
    /// The subtitle's text is written before the reveal begins, while its node is still inactive,
    /// so an empty string is reported until the node is shown.
    /// </summary>
    public string Subtitle => SubtitleText.Node.ActiveSelf ? SubtitleText.Text : string.Empty;

    public string ButtonText => _submitButtonText.Text;

    public bool IsRewardHidden => _question.ActiveSelf;

    public float BarValue => _progressBar.current;

    /// <summary>
    /// The helper methods called here also assign the fields that Start and the animation use, so
    /// each must have run before the pop-up starts.
    /// </summary>
    public static Node Build()
    {
        // Every opener sets its own mission; alone, the template shows a finished reveal of a sample.
        var popUp = new ProgressMissionPopUp
        {
            _progressMission = new ProgressMission { BonusType = ProgressBonusType.Diamond, Start = 1, End = 10, Current = 10, Number = 50 },
            _showsSample = true,
        };
        var panel = popUp.BuildPanel();
        panel.Add(popUp.BuildReward());
        panel.Add(popUp.BuildSubtitle(70));
        // Stays hidden unless AppendReveal gets a non-empty subtitle to show.
        popUp.SubtitleText.Node.SetActive(false);
        panel.Add(popUp.BuildProgressPanel());
        var submit = Kit.Kit.GoButton(string.Empty, popUp.OnButtonClick).Sized(260, 76);
        popUp._submitButtonText = submit.GetComponentInChildren<TextView>()!;
        panel.Add(popUp.BuildSubmit(submit));
        return PopUpFrame.Build("ProgressMissionPopUp", popUp, panel);
    }

    protected override void Start()
    {
        if (ProgressMission is not { } mission)
        {
            return;
        }

        // The lower end is one below the first level, so the bar measures levels won. A mission
        // from 11 to 20 runs from 10 to 20, a range of ten levels.
        _progressBar.minimum = mission.Start - 1;
        _progressBar.maximum = mission.End;
        _progressBar.OnProgress += ShowLevelsWon;
        _progressBar.OnProgressAnimated += ShowLevelsWon;
        // Starts one level back, so that the animation to Current shows the level just won: with
        // Current 15 the bar goes from 14 to 15.
        _progressBar.SetCurrent(mission.Current - 1);
        _rangeText.Text = string.Empty;
        StartAnimation(mission).Forget();
    }

    /// <summary>
    /// Receives the bar's value, both from its events and from the direct call in
    /// AnimateProgressMission, and writes it as levels won out of the range.
    /// </summary>
    private void ShowLevelsWon(float value)
    {
        if (_captionFormat is null)
        {
            return;
        }

        var range = _progressBar.maximum - _progressBar.minimum;
        // The moving bar gives fractions, so the count is clamped and rounded. On a bar from 10 to
        // 20 a value of 14.6 gives 5 of 10, and values outside the bar give 0 or 10.
        var won = (int)MathF.Round(Math.Clamp(value - _progressBar.minimum, 0, range));
        _caption.Text = string.Format(CultureInfo.InvariantCulture, _captionFormat, won, (int)range);
    }

    private Node BuildReward()
    {
        _question = new Node("Question") { new Widget().Stretch(), Kit.Kit.Text("?", TextStyles.Title.At(64)) };
        _imageBorder = new Node("ImageBorder")
        {
            new Widget().At(new Vector2(0.5f), new Vector2(132, 132)),
            new EnginePanel { Color = Palette.Field, CornerRadius = 66, Outline = Palette.Gold, OutlineWidth = 4 },
        };
        // The ring belongs to colour prizes: AppendReveal shows it for them and leaves it hidden
        // for others.
        _imageBorder.SetActive(false);
        return BuildReward(_imageBorder, _question);
    }

    private Node BuildProgressPanel()
    {
        var fill = new FillImage { Color = Palette.Go, TrackColor = Palette.Background };
        _caption = Kit.Kit.Text(string.Empty, TextStyles.Caption.At(18));
        _rangeText = Kit.Kit.Text(string.Empty, TextStyles.Caption.At(16));
        // The fill image is both the mask the progress bar works on and the picture drawn by the
        // "Bar" node below, so the two must stay the same object.
        _progressBar = new ProgressBar { mask = fill };
        _progressPanel = new Node("ProgressPanel")
        {
            new Widget().Sized(0, 64),
            _progressBar,
            new Node("Bar") { new Widget().At(new Vector2(0.5f, 1), new Vector2(380, 22), new Vector2(0, -14)), fill },
            new Node("Caption") { new Widget().At(new Vector2(0.5f, 0), new Vector2(380, 26), new Vector2(0, 8)), _caption },
        };
        return _progressPanel;
    }

    private async Task StartAnimation(ProgressMission mission)
    {
        var animation = await AnimateProgressMission(mission);
        // Loading the texts takes time, and the pop-up may be gone when it ends. The finished
        // sequence is then killed, as its tweens would act on nodes of a dead pop-up.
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

    /// <summary>
    /// Puts the pop-up into its secret state, loads the texts and returns the sequence. Title and
    /// subtitle are awaited before the sequence is created, so it is filled without a wait in
    /// between.
    /// </summary>
    private async Task<Sequence> AnimateProgressMission(ProgressMission mission)
    {
        _imageBorder.SetActive(false);
        _progressPanel.SetActive(true);
        _question.SetActive(true);
        TitleText.Text = await Localization.GetString("ProgressMissionPopUp.Title.Secret");
        // The bar runs over the mission's levels, so the caption counts the levels won of them.
        _captionFormat = await Localization.GetString("ProgressMissionPopUp.Progress");
        // Bar events that came before the format was loaded were dropped, so the caption is
        // written once here.
        ShowLevelsWon(_progressBar.current);
        ShowSecretImage(mission);
        // Not awaited: the button's label may arrive later without holding up the animation.
        SetupButton(mission).Forget();
        var title = await GetTitle(mission);
        var subtitle = await GetSubtitle(mission);
        SubtitleText.Text = subtitle ?? string.Empty;
        var sequence = Stage.Tweens.Sequence().SetTarget(Node);
        sequence.Append(_progressBar.AnimateCurrent(mission.Current, FullBarSeconds));
        if (!mission.IsCompleted)
        {
            // An unfinished mission has no reveal to wait for, so the button is there while the
            // bar is still moving.
            SubmitButton.SetActive(true);
            return sequence;
        }

        AppendReveal(sequence, mission, title, subtitle);
        return sequence;
    }

    /// <summary>A completed mission: the bar and the question fold away, the title changes and the prize pops up with the button.</summary>
    private void AppendReveal(Sequence sequence, ProgressMission mission, string? title, string? subtitle)
    {
        // Shrunk to nothing so that the button stays out of sight until ShowSubmit joins the
        // reveal.
        SubmitButton.LocalScale = Vector2.Zero;
        // Append starts a step after the previous ones, and Join runs it beside the last appended
        // one. The bar, the icon, the subtitle and the title thus change together once the bar has
        // made its step.
        sequence.Append(RewardReveal.FadeAndHide(Stage, _progressPanel, fold: true));
        sequence.Join(RewardReveal.FadeAndHide(Stage, RewardIcon.Node));
        if (!string.IsNullOrEmpty(subtitle))
        {
            sequence.Join(RewardReveal.ShowAndPunch(Stage, SubtitleText.Node, 70));
        }

        sequence.Join(RewardReveal.ChangeTitle(Stage, TitleText, title));
        // Placed after the fade, so the silhouette is exchanged for the real prize while the icon
        // is hidden.
        sequence.AppendCallback(() => Reveal(mission));
        sequence.AppendCallback(() => Particles.Play());
        if (mission.BonusType.IsPellixColor())
        {
            sequence.Append(RewardReveal.ShowAndPunch(Stage, _imageBorder, 0));
            sequence.Join(RewardReveal.ShowAndPunch(Stage, RewardIcon.Node, 0));
        }
        else
        {
            sequence.Append(RewardReveal.ShowAndPunch(Stage, RewardIcon.Node, 0));
        }

        sequence.Join(ShowSubmit());
        sequence.OnComplete(() => StartPulses(RewardIcon.Node, SubmitButton));
    }

    // The prize is drawn as a dark silhouette under the question mark until it is won.
    private void ShowSecretImage(ProgressMission mission)
    {
        // The full set-up comes first because it provides the art, which is then drawn again in
        // one dark colour. A prize without art keeps the normal set-up.
        RewardIcon.SetupProgressMission(mission);
        if (RewardIcon.Image is { } art)
        {
            RewardIcon.SetupOnlyImage(art, Palette.Raised);
        }
    }

    private void Reveal(ProgressMission mission)
    {
        _question.SetActive(false);
        if (mission.BonusType.IsPellixColor())
        {
            SubtitleText.Color = mission.Color;
        }

        // Setting the icon up again replaces the silhouette left by ShowSecretImage with the prize
        // as it is.
        RewardIcon.SetupProgressMission(mission);
    }

    private async Task SetupButton(ProgressMission mission)
    {
        // The first match wins. Level 7 of 10 gives the continue label; at 10 of 10 a colour gives
        // the try label, another prize with Number 50 the get label, and with Number 0 the try
        // label again.
        var key = mission.Current < mission.End ? "PopUp.ContinueButton"
            : mission.BonusType.IsPellixColor() ? "ProgressMissionPopUp.TryButton"
            : mission.Number > 0 ? "ProgressMissionPopUp.GetButton"
            : "ProgressMissionPopUp.TryButton";
        _submitButtonText.Text = await Localization.GetString(key);
    }

    private async Task<string?> GetTitle(ProgressMission mission)
    {
        // The throwers are listed before the IsGameAction test, so they get their own titles
        // whatever that test says of them. A Number above zero means an amount was received,
        // otherwise the kind was unlocked. Types without a title give null.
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
        return key is null ? null : await Localization.GetString(key);
    }

    /// <summary>
    /// A display name set on the mission wins over any text made from the bonus type. Null means
    /// the prize has no subtitle, and AppendReveal then leaves the line hidden.
    /// </summary>
    private async Task<string?> GetSubtitle(ProgressMission mission)
    {
        if (!string.IsNullOrEmpty(mission.DisplayName))
        {
            return mission.DisplayName;
        }

        var type = mission.BonusType;
        if (type.IsCurrency())
        {
            // With Number 50 the result is "+50 " followed by the name. Without an amount the name
            // stands alone, and 10 is passed to the localization in place of the number.
            var name = await Localization.GetString(type.ToCurrency().GetStringKey(), mission.Number > 0 ? mission.Number : 10);
            return mission.Number > 0 ? string.Format(CultureInfo.InvariantCulture, "+{0} ", mission.Number) + name : name;
        }

        if (type.IsGameAction())
        {
            var name = await Localization.GetString(type.ToGameActionType().GetStringKey());
            // Actions carry the amount behind the name: Number 3 appends " x3", and zero appends
            // nothing.
            return mission.Number > 0 ? name + string.Format(CultureInfo.InvariantCulture, " x{0}", mission.Number) : name;
        }

        return type switch
        {
            _ when type.IsSpecialBlock() => await Localization.GetString("Block." + type.ToBlockType()),
            ProgressBonusType.Color => CustomColorParser.ToString(mission.Color),
            ProgressBonusType.SniperScope => await Localization.GetString("Action.SniperScope"),
            _ => null,
        };
    }
}
