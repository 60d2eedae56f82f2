/*
 * Reveals one level bonus as a timed sequence: title and subtitle first, then icon, amount and
 * button, then endless-looking pulses are left to StartPulses. Build creates the views and puts in
 * a sample bonus, which an opener replaces through LevelBonus. That has to happen before Start,
 * which reads the bonus once to build the sequence. The subtitle's text is fetched on the side,
 * and the reveal does not wait for it.
 */
using System.Globalization;
using System.Numerics;
using Pellix.Core;
using Pellix.Engine.Scenes;
using Pellix.Engine.Timing;
using Pellix.Engine.Tweens;
using Pellix.Engine.Widgets;
using Pellix.Progression.Bonuses;
using Pellix.Ui.Kit;
using Pellix.Ui.Texts;

namespace Pellix.Ui.PopUps;

/// <summary>
/// Announces a level bonus the player has just been given: its name and amount, the icon revealed with
/// sparks, a pulsing button. Paying it is the opener's; the reveal runs in real time, so a paused game
/// does not freeze it.
/// </summary>
public sealed class LevelBonusPopUp : RewardPopUp
{
    public const string PopUpPath = "PopUps/LevelBonusPopUp";
    public const string TemplatePath = PopUpPaths.Prefix + PopUpPath;

    private TextView _usesNumberText = null!;

    private LevelBonus? _levelBonus;
    /// <summary>
    /// True only for the sample from Build; setting LevelBonus clears it, so a real bonus plays its
    /// reveal instead of jumping to the end.
    /// </summary>
    private bool _showsSample;

    public LevelBonus? LevelBonus
    {
        get => _levelBonus;
        set
        {
            _levelBonus = value;
            _showsSample = false;
        }
    }

    public string Subtitle => SubtitleText.Text;

    public string UsesNumber => _usesNumberText.Text;

    public string? Icon => RewardIcon.Node.ActiveSelf ? RewardIcon.Image : null;

    public static Node Build()
    {
        // Every opener sets its own bonus; alone, the template shows a finished reveal of a sample.
        var popUp = new LevelBonusPopUp
        {
            _levelBonus = new LevelBonus { LevelNumber = 2, BonusItem = new BonusItem { bonus = BonusType.ColorBomb, number = 3 } },
            _showsSample = true,
        };
        var texts = new LocalizedTexts();
        var panel = popUp.BuildPanel();
        texts.Title(panel, "LevelBonusPopUp.Title");
        panel.Add(popUp.BuildReward());
        panel.Add(popUp.BuildSubtitle(90));
        panel.Add(popUp.BuildSubmit(texts.Label(Kit.Kit.GoButton(string.Empty, popUp.OnButtonClick).Sized(260, 76), "LevelBonusPopUp.Button")));
        return PopUpFrame.Build("LevelBonusPopUp", popUp, panel, texts);
    }

    protected override void Start()
    {
        var tweens = Stage.Tweens;
        var before = tweens.DefaultTime;
        // The sequence and the title's fade name no time of their own and take this default. It
        // belongs to the stage's shared tweens, so the finally block puts it back even if building
        // the reveal throws.
        tweens.DefaultTime = TweenTime.Real;
        try
        {
            Animation = AnimateLevelBonus(LevelBonus);
        }
        finally
        {
            tweens.DefaultTime = before;
        }

        if (_showsSample)
        {
            // Animation is null when there was no bonus item to reveal.
            Animation?.Complete();
        }
    }

    private Node BuildReward()
    {
        _usesNumberText = Kit.Kit.Text(string.Empty, TextStyles.Number.At(30).In(Palette.Gold));
        _usesNumberText.OutlineColor = Palette.Background;
        // The amount sits on its own node, so it can be scaled apart from the icon.
        return BuildReward(null, new Node("UsesNumber") { new Widget().At(new Vector2(0.5f), new Vector2(80, 40), new Vector2(62, -48)), _usesNumberText });
    }

    private Sequence? AnimateLevelBonus(LevelBonus? levelBonus)
    {
        // Covers both a missing bonus and a bonus without an item; the texts and the button are
        // then left untouched.
        if (levelBonus?.BonusItem is not { } item)
        {
            return null;
        }

        SetupSubtitle(item).Forget();
        // A number of 3 shows as "x3".
        _usesNumberText.Text = string.Format(CultureInfo.InvariantCulture, "x{0}", item.number);
        // The button and the amount start at zero scale, so neither is visible before its own step
        // in the sequence.
        SubmitButton.LocalScale = Vector2.Zero;
        _usesNumberText.Node.LocalScale = Vector2.Zero;
        var sequence = Stage.Tweens.Sequence().SetTarget(Node);
        sequence.Append(RewardReveal.FadeAndHide(Stage, RewardIcon.Node));
        sequence.Join(RewardReveal.ShowAndPunch(Stage, SubtitleText.Node, 90));
        sequence.Join(Stage.Tweens.To(() => TitleText.Node.Alpha, a => TitleText.Node.Alpha = a, 1, 0.5f).From(0));
        // The picture is swapped between the icon's fade-out and its reveal, so the change is not
        // seen.
        sequence.AppendCallback(() => RewardIcon.SetupBonusItem(item));
        sequence.AppendCallback(() => Particles.Play());
        sequence.Append(RewardReveal.ShowAndPunch(Stage, RewardIcon.Node, 0));
        sequence.Join(RewardReveal.ShowAndPunch(Stage, _usesNumberText.Node, 0));
        sequence.Join(ShowSubmit());
        // Pulses wait for the end because they act on the same icon and button the reveal is still
        // scaling.
        sequence.OnComplete(() => StartPulses(RewardIcon.Node, SubmitButton));
        return sequence;
    }

    // A reward type without a name leaves the subtitle as it is; the reveal still runs.
    private async Task SetupSubtitle(BonusItem item)
    {
        string key;
        try
        {
            key = item.bonus.GetBonusStringKey();
        }
        catch (ArgumentException e)
        {
            Stage.Log.Warning(e.Message);
            return;
        }

        // The text may arrive after the pop-up has gone, so the wait is tied to its life.
        SubtitleText.Text = await Localization.GetString(key, item.number).WhileAlive(this);
    }
}
