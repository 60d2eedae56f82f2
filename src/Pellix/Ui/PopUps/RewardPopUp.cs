using System.Numerics;
using Pellix.App.Localization;
using Pellix.Engine.Particles;
using Pellix.Engine.Scenes;
using Pellix.Engine.Tweens;
using Pellix.Engine.Widgets;
using Pellix.Hud.Buttons.Pictures;
using Pellix.Ui.Kit;
using EnginePanel = Pellix.Engine.Widgets.Panel;

namespace Pellix.Ui.PopUps;

/// <summary>
/// What the reward pop-ups share: a panel of title, reward icon with sparks, subtitle and one button; the
/// button answers once, the revealed icon and the button pulse once the reveal ends, and the reveal's tweens
/// and sparks stop with the pop-up.
/// </summary>
[Inject]
public abstract partial class RewardPopUp : Script
{
    public const float SubmitHeight = 100;

    private bool _clicked;
    private Sequence? _imageAnimation;
    private Sequence? _buttonAnimation;
    private Widget _submitSlot = null!;

    public Action? OnButtonClickAction { get; set; }

    public bool IsAnimating => Animation is { IsActive: true };

    protected Sequence? Animation { get; set; }

    protected ParticleEffect Particles { get; private set; } = null!;

    protected TextView TitleText { get; private set; } = null!;

    protected TextView SubtitleText { get; private set; } = null!;

    protected Node SubmitButton { get; private set; } = null!;

    protected ActionIcon RewardIcon { get; private set; } = null!;

    protected ILocalization Localization { get; private set; } = null!;

    public void OnButtonClick()
    {
        if (_clicked)
        {
            return;
        }

        _clicked = true;
        Node.Destroy();
        OnButtonClickAction?.Invoke();
    }

    /// <summary>Called when the reveal completes, after the real-time default is back, so the pulses keep the usual clock.</summary>
    protected void StartPulses(Node icon, Node button)
    {
        _imageAnimation = RewardReveal.AnimatePulse(Stage, icon);
        _buttonAnimation = RewardReveal.AnimatePulse(Stage, button);
    }

    /// <summary>The panel, without a close button: the reward is taken by its one button.</summary>
    protected PopUpPanel BuildPanel()
    {
        var panel = new PopUpPanel(string.Empty);
        panel.Close.SetActive(false);
        TitleText = panel["Title"]!.GetComponentInChildren<TextView>()!;
        return panel;
    }

    /// <summary>The reward's icon, locked until revealed, on its glow; <paramref name="under"/> and <paramref name="over"/> draw below and above it.</summary>
    protected Node BuildReward(Node? under, params Node[] over)
    {
        var icon = ActionIcon.Build(out var rewardIcon, 104);
        RewardIcon = rewardIcon;
        RewardIcon.SetupOnlyImage(Icons.Lock);
        Particles = new ParticleEffect(ParticlePresets.Burst(Palette.Gold, 32) with { PlayOnEnable = false });
        var reward = new Node("Reward")
        {
            new Widget().Sized(0, 150),
            new Node("Glow") { new Widget().At(new Vector2(0.5f), new Vector2(150, 150)), new EnginePanel { Color = Palette.Field, CornerRadius = 75 } },
        };
        if (under is not null)
        {
            reward.Add(under);
        }

        reward.Add(icon);
        foreach (var node in over)
        {
            reward.Add(node);
        }

        reward.Add(new Node("Particles") { new Widget().At(new Vector2(0.5f), new Vector2(10, 10)), Particles });
        return reward;
    }

    protected Node BuildSubtitle(float height)
    {
        var line = PopUpFrame.Line("Subtitle", TextStyles.Heading.At(30).In(Palette.Gold), height, out var subtitle);
        SubtitleText = subtitle;
        return line;
    }

    protected Node BuildSubmit(Node button)
    {
        SubmitButton = button;
        _submitSlot = new Widget().Sized(0, SubmitHeight);
        return new Node("Submit") { _submitSlot, button };
    }

    /// <summary>The button's place opens up to its full height before the button pops into it.</summary>
    protected Sequence ShowSubmit() => RewardReveal.ShowAndPunch(Stage, SubmitButton, SubmitHeight, _submitSlot);

    protected override void OnDestroy()
    {
        Animation?.Kill();
        _imageAnimation?.Kill();
        _buttonAnimation?.Kill();
        Particles.Stop(clear: true);
    }

    private void Setup(ILocalization localization) => Localization = localization;
}
