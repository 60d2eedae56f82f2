/*
 * Shows one picture at a time on a fixed set of nodes that Build creates once. Power-ups,
 * entities, bonuses and missions are reduced to a type, block kind, value and colours and meet in
 * SetupGameAction, while currencies and other plain images go through SetupOnlyImage. Both end in
 * the same helpers, which switch the image, pie and value texts on or off. The last pie colours
 * are remembered in _diagramColors, so the pie is only given new ones when they differ.
 */
using System.Numerics;
using Pellix.App.Wallet;
using Pellix.Core;
using Pellix.Ecs;
using Pellix.Engine.Drawing;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Progression.Bonuses;
using Pellix.Ui.Kit;
using Pellix.Ui.Utilities;

namespace Pellix.Hud.Buttons.Pictures;

/// <summary>
/// The picture of a power-up, a group of them, a currency or a reward: its image, or a launcher's volley,
/// with a colour pie for colour bombs and small value texts. Every call sets every part's visibility, so
/// nothing of an earlier picture is left showing.
/// </summary>
public sealed class ActionIcon : Component
{
    private const string Unknown = "?";

    private ImageView _icon = null!;
    private PieDiagram _bombColorDiagram = null!;
    private TextView[] _earthquakeTexts = [];
    private TextView _powerText = null!;
    private TextView _specialBlocksNumberText = null!;
    private ThrowerPicture _thrower = null!;
    private Color[] _diagramColors = [];

    /// <summary>
    /// Null while the image node is off, that is, when a launcher's volley is shown or there is no
    /// art for the name.
    /// </summary>
    public string? Image => _icon.Node.ActiveSelf ? _icon.Source : null;

    public bool ShowsThrower => _thrower.Node.ActiveSelf;

    public bool ShowsDiagram => _bombColorDiagram.Node.ActiveSelf;

    public IReadOnlyList<Color> DiagramColors => _diagramColors;

    /// <summary>
    /// The parts are filled in only here, so an instance made any other way has null fields. The
    /// size scales the picture and the pie, 56 giving a pie of about 20, but the value texts keep
    /// their fixed sizes.
    /// </summary>
    public static Node Build(out ActionIcon icon, float size = 56)
    {
        icon = new ActionIcon();
        icon._icon = new ImageView();
        icon._bombColorDiagram = new PieDiagram();
        icon._powerText = ValueText();
        icon._specialBlocksNumberText = ValueText();
        icon._earthquakeTexts = [ValueText(), ValueText()];
        // The value texts sit low at the corners, clear of the picture they belong to.
        var node = new Node("ActionIcon")
        {
            new Widget().At(new Vector2(0.5f), new Vector2(size, size)),
            icon,
            new Node("Icon") { new Widget().Stretch(), icon._icon },
            new Node("Diagram") { new Widget().At(new Vector2(0.5f, 0.42f), new Vector2(size * 0.36f, size * 0.36f)), icon._bombColorDiagram },
            ThrowerPicture.Build(out icon._thrower),
            new Node("Power") { new Widget().At(new Vector2(1, 0), new Vector2(36, 22), new Vector2(8, -10)), icon._powerText },
            new Node("SpecialBlocks") { new Widget().At(new Vector2(1, 0), new Vector2(36, 22), new Vector2(8, -10)), icon._specialBlocksNumberText },
            new Node("EarthquakeLeft") { new Widget().At(new Vector2(0, 0), new Vector2(30, 22), new Vector2(-8, -10)), icon._earthquakeTexts[0] },
            new Node("EarthquakeRight") { new Widget().At(new Vector2(1, 0), new Vector2(30, 22), new Vector2(8, -10)), icon._earthquakeTexts[1] },
        };
        return node;
    }

    /// <summary>
    /// With no type the usual path turns off the volley, the pie and all value texts, and the
    /// remembered colours become empty.
    /// </summary>
    public void SetupEmpty() => SetupGameAction(null, null, null, []);

    public void SetupGameAction(GameAction action) =>
        SetupGameAction(action.Type, action.Block.GetBlockType(), action.Value, [action.Color]);

    public void SetupActionEntity(ActionEntity? entity)
    {
        // The pattern catches a null entity as well as one without an action type.
        if (entity is not { hasActionType: true })
        {
            SetupEmpty();
            return;
        }

        // Without parameters the value stays null, so an Earthquake reads "-?" and the pie gets no
        // colours.
        var parameters = entity.hasParameters ? entity.parameters : null;
        SetupGameAction(entity.actionType.actionType, parameters?.block.GetBlockType(), parameters?.value, parameters is null ? [] : [parameters.color]);
    }

    public void SetupActionEntities(ActionEntity[]? entities)
    {
        if (entities is not { Length: > 0 })
        {
            SetupEmpty();
            return;
        }

        // A lone member takes the single path so that its real value shows, such as "x3" where a
        // group would read "x?".
        if (entities.Length == 1)
        {
            SetupActionEntity(entities[0]);
            return;
        }

        // Members without a type are dropped, so they do not stop the rest from counting as all of
        // one kind. The length tests below are needed because All is true for an empty array.
        var types = entities.Where(e => e.hasActionType).Select(e => e.actionType.actionType).ToArray();
        ShowPicture(ActionIconArt.For(ActionExtentions.GetThemedImage(types)));
        var colors = entities.Where(e => e.hasParameters).Select(e => e.parameters.color).ToArray();
        SetBombDiagram(colors, types.Length > 0 && types.All(t => t == GameActionType.ColorBomb));
        var allEarthquakes = types.Length > 0 && types.All(t => t == GameActionType.Earthquake);
        var allPower = types.Length > 0 && types.All(t => t == GameActionType.PowerBalls);
        // Members may differ in value, so a group shows a question mark in place of a number: "-?"
        // for earthquakes, "x?" for power balls.
        ShowValueTexts(allEarthquakes ? "-" + Unknown : null, allPower ? "x" + Unknown : null, null);
    }

    /// <summary>The central case: a power-up's picture from its type, block kind, value and colour.</summary>
    public void SetupGameAction(GameActionType? type, BlockType? blockType, int? value, Color[] colors)
    {
        if (type is { } launcher && launcher.IsThrowerAction())
        {
            // The volley and the image exclude each other; ShowPicture does the opposite switch in
            // the other branch.
            _icon.Node.SetActive(false);
            _thrower.Node.SetActive(true);
            _thrower.Show(launcher);
        }
        else
        {
            ShowPicture(ActionIconArt.For(ActionExtentions.GetThemedImage(type, blockType, value)));
        }

        // Other types may bring a colour too, so the type decides whether the pie shows, not the
        // presence of colours.
        SetBombDiagram(colors, type == GameActionType.ColorBomb && colors.Length > 0);
        // A value of 3 becomes "-3" for Earthquake and "x3" for PowerBalls or SpecialBlocks; a
        // null value becomes "?".
        var shown = value is { } v ? v.ToString(System.Globalization.CultureInfo.InvariantCulture) : Unknown;
        ShowValueTexts(
            type == GameActionType.Earthquake ? "-" + shown : null,
            type == GameActionType.PowerBalls ? "x" + shown : null,
            type == GameActionType.SpecialBlocks ? "x" + shown : null);
    }

    public void SetupBonusItem(BonusItem item)
    {
        // A bonus that is neither a power-up nor a currency leaves the icon as it was.
        if (item.bonus.IsGameAction())
        {
            SetupGameAction(item.bonus.ToGameActionType(), item.block.GetBlockType(), item.value, [item.color]);
        }
        else if (item.bonus.IsCurrency())
        {
            SetupOnlyImage(item.bonus.ToCurrency().GetThemedImage());
        }
    }

    public void SetupProgressMission(ProgressMission item)
    {
        var type = item.BonusType;
        if (type.IsGameAction())
        {
            SetupGameAction(type.ToGameActionType(), item.Block.GetBlockType(), item.Value, [item.Color]);
            return;
        }

        // The arms are tried in order and the first match wins. A type that matches none gives
        // null, and the earlier picture then stays.
        var image = type switch
        {
            _ when type.IsCurrency() => type.ToCurrency().GetThemedImage(),
            _ when type.IsSpecialBlock() => ActionExtentions.SharedSprites + type.ToBlockType(),
            _ when type.IsPellixColor() => ActionExtentions.SharedSprites + "ProgressMissionColor",
            _ when type.IsSniperScope() => ActionExtentions.SharedSprites + "SniperScope",
            _ => null,
        };
        if (image is not null)
        {
            SetupOnlyImage(image, type.IsPellixColor() ? item.Color : null);
        }
    }

    /// <summary>One image and nothing else, optionally tinted; the pie keeps its colours for later.</summary>
    public void SetupOnlyImage(string image, Color? tint = null)
    {
        ShowPicture(ActionIconArt.For(image));
        // The tint must follow ShowPicture, which resets the image to white.
        _icon.Color = tint ?? Color.White;
        _bombColorDiagram.Node.SetActive(false);
        ShowValueTexts(null, null, null);
    }

    /// <summary>
    /// Null or empty colours change nothing, and colours once set stay through later pictures,
    /// because showing a volley only moves and toggles its balls.
    /// </summary>
    public void SetThrowerColors(Color[]? colors) => _thrower.SetColors(colors);

    private void ShowPicture(string? art)
    {
        _thrower.Node.SetActive(false);
        // Resetting the colour keeps the tint of an earlier mission from staining the next
        // picture.
        _icon.Color = Color.White;
        _icon.Source = art;
        _icon.Node.SetActive(art is not null);
    }

    // Redrawn only when the colours change, but shown or hidden on every call.
    private void SetBombDiagram(Color[] colors, bool visible)
    {
        // Contents are compared, not references. The array is kept without a copy, so a caller
        // that later changes it in place would go unnoticed here.
        if (!colors.SequenceEqual(_diagramColors))
        {
            _diagramColors = colors;
            _bombColorDiagram.Colors = colors;
        }

        _bombColorDiagram.Node.SetActive(visible && _diagramColors.Length > 0);
    }

    private void ShowValueTexts(string? earthquake, string? power, string? specialBlocks)
    {
        // Both corner texts of an earthquake carry the same string.
        foreach (var text in _earthquakeTexts)
        {
            Show(text, earthquake);
        }

        Show(_powerText, power);
        Show(_specialBlocksNumberText, specialBlocks);
    }

    private static void Show(TextView text, string? value)
    {
        // Null hides the text, while any string, even an empty one, leaves its node active.
        text.Node.SetActive(value is not null);
        text.Text = value ?? "";
    }

    private static TextView ValueText() => Kit.Text("", TextStyles.Caption.At(16).In(Palette.Gold));
}
