/*
 * Builds the node trees for the social-login button and its account window and connects them to
 * FacebookButton and FacebookPopUp. The views are created first, because both components receive
 * them through their constructors; clicks are wired last, once the component exists. The window is
 * registered as a factory under a path, while the button is built directly and handed back with
 * its component.
 */
using System.Numerics;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Ui.Kit;
using Pellix.Ui.PopUps;
using Pellix.Ui.Texts;
using EngineButton = Pellix.Engine.Widgets.Button;

namespace Pellix.Menus.Social;

/// <summary>The look of the social-login button and of the account pop-up.</summary>
public static class FacebookTemplates
{
    public const string PopUpPath = "PopUps/FacebookPopUp";

    /// <summary>
    /// Passes the PopUp method itself, not a finished node, so the registry can build a new window
    /// when one is asked for.
    /// </summary>
    public static void Register(TemplateRegistry templates) => templates.Register(PopUpPaths.Prefix + PopUpPath, PopUp);

    /// <summary>A menu icon button: the logo with the login reward under it, or the player's picture.</summary>
    public static Node Button(out FacebookButton button)
    {
        var node = Kit.IconButton(Icons.Profile);
        node.Name = "FacebookButton";

        // The button's face shows one of the looks below, each with its own picture.
        node["Icon"]!.SetActive(false);
        // Kept in a variable because FacebookButton switches the logo and the reward separately
        // inside the locked look.
        var logo = Face("FacebookLogo", Icons.Profile);
        // The +0 is a starting value that ShowReward replaces.
        var rewardText = Kit.Text("+0", TextStyles.Caption.At(13).In(Palette.Gold));
        // Repeats the profile icon under the badge, since the plain logo is hidden while the
        // reward is on offer.
        var reward = new Node("Reward")
        {
            new Widget().Stretch(),
            Face("Icon", Icons.Profile),
            new Node("Badge")
            {
                new Widget().At(new Vector2(0.5f, 0), new Vector2(58, 22), new Vector2(0, -8)),
                new Panel { Color = Palette.Background.WithAlpha(0.9f), CornerRadius = 11 },
                new Node("Icon") { new Widget().At(new Vector2(0, 0.5f), new Vector2(16, 16), new Vector2(5, 0)), new ImageView(Icons.Diamond) },
                new Node("Value") { new Widget().Stretch(20, 0, 4, 0), rewardText },
            },
        };
        var locked = new Node("Locked") { new Widget().Stretch(), logo, reward };
        // Has no source yet; FacebookButton sets it when the manager delivers the picture.
        var picture = new ImageView();
        var loading = new Node("Loading") { new Widget().At(new Vector2(0.5f, 0.5f), new Vector2(26, 26), new Vector2(0, 3)), new ImageView(Icons.Refresh) };
        var loggedIn = new Node("LoggedIn") { new Widget().Stretch(), Face("Picture", picture), loading };
        node.Add(locked);
        node.Add(loggedIn);
        // The record gives the component exactly the nodes it switches and the views it writes, so
        // it never has to search the tree by name.
        button = new FacebookButton(new FacebookButtonParts(locked, reward, logo, loggedIn, loading, rewardText, picture));
        node.Add(button);
        // A lambda cannot capture an out parameter, so the click handler needs this local copy.
        var self = button;
        node.GetComponent<EngineButton>()!.Clicked += () => self.HandleFacebookClick();

        // Hidden until the menu has read the remote switch, so it never flashes up when off.
        node.SetActive(false);
        return node;
    }

    private static Node Face(string name, string icon) => Face(name, new ImageView(icon));

    /// <summary>
    /// The second inset is larger by Kit.Lip, which keeps the picture on the button's face and off
    /// its lip.
    /// </summary>
    private static Node Face(string name, ImageView image) => new(name) { new Widget().Stretch(12, Kit.Lip + 10, 12, 10), image };

    /// <summary>
    /// Each call builds a separate tree with its own FacebookPopUp, so nothing is shared between
    /// two showings.
    /// </summary>
    public static Node PopUp()
    {
        var texts = new LocalizedTexts();
        var panel = new PopUpPanel(string.Empty);
        texts.Title(panel, "FacebookPopUp.Title");
        var image = new ImageView(Icons.Profile);
        // Lies over the picture's centre; FacebookPopUp turns it on in Start and off when the
        // picture arrives.
        var loading = new Node("Loading") { new Widget().At(new Vector2(0.5f, 0.5f), new Vector2(48, 48)), new ImageView(Icons.Refresh) };
        // A corner radius of 70 on a frame of 140 makes a circle. The image of 110 leaves 15 free
        // on each side.
        panel.Add(new Node("Picture")
        {
            new Widget().Sized(0, 150),
            new Node("Frame") { new Widget().At(new Vector2(0.5f, 0.5f), new Vector2(140, 140)), new Panel { Color = Palette.Field, CornerRadius = 70, Outline = Palette.Raised, OutlineWidth = 3 } },
            new Node("Image") { new Widget().At(new Vector2(0.5f, 0.5f), new Vector2(110, 110)), image },
            loading,
        });
        panel.Add(PopUpFrame.Line("UserName", TextStyles.Heading.At(28), 40, out var name));
        // Can only be created here, after the name line has handed out its text view.
        var popUp = new FacebookPopUp(image, loading, name);
        panel.Add(new Row(84, 16)
        {
            texts.Label(Kit.RaisedButton(string.Empty, popUp.LogOut).Sized(170, 64), "FacebookPopUp.LogOut"),
            texts.Label(Kit.GoButton(string.Empty, popUp.InviteFriends), "FacebookPopUp.Invite"),
        });
        // The panel was made before the component existed, so its close button is connected
        // afterwards and not through the constructor.
        panel.Close.GetComponent<EngineButton>()!.Clicked += popUp.ClosePopUp;
        return PopUpFrame.Build("FacebookPopUp", popUp, panel, texts);
    }
}
