using Pellix.Firebase;

namespace Pellix.Tools.Content;

/// <summary>
/// One power-up line: "action: BUTTON TYPE [uses N] [value N] [color C] [blink SECONDS] [price N coins|diamonds [for N]] [text WORDS...]".
/// </summary>
internal static class ActionSource
{
    public static GameAction Parse(SourceLine line, string[] words)
    {
        if (words.Length < 2)
        {
            throw line.Error("an action is \"BUTTON TYPE ...\", e.g. \"action: 0 LinearThrower uses 100\"");
        }

        var action = new GameAction { buttonNumber = line.Int(words[0], "button"), type = line.Word(LevelWords.Actions, words[1], "action") };
        for (var i = 2; i < words.Length; i += 2)
        {
            if (i + 1 >= words.Length)
            {
                throw line.Error($"\"{words[i]}\" needs a value");
            }

            i += Apply(line, action, words, i);
        }

        return action;
    }

    /// <summary>Applies one named value; gives how many words beyond the name and its value it used.</summary>
    private static int Apply(SourceLine line, GameAction action, string[] words, int at)
    {
        switch (words[at])
        {
            case "uses": action.usesNumber = line.Int(words[at + 1], "uses"); return 0;
            case "value": action.value = line.Int(words[at + 1], "value"); return 0;
            case "color": action.color = line.Color(words[at + 1]); return 0;
            case "blink": action.initialBlinkAnimationDuration = line.PositiveInt(words[at + 1], "blink"); return 0;
            case "text": return ReadText(action, words, at);
            case "price": return ReadPrice(line, action, words, at);
            default: throw line.Error($"unknown action option \"{words[at]}\"");
        }
    }

    // The text a locked button shows runs to the end of the line.
    private static int ReadText(GameAction action, string[] words, int at)
    {
        action.lockedActionText = string.Join(' ', words[(at + 1)..]);
        return words.Length - at - 2;
    }

    private static int ReadPrice(SourceLine line, GameAction action, string[] words, int at)
    {
        if (at + 2 >= words.Length)
        {
            throw line.Error("a price is \"price N coins\" or \"price N diamonds\"");
        }

        action.purchase = new GameActionPurchase
        {
            price = line.PositiveInt(words[at + 1], "price"),
            currency = line.Word(LevelWords.Currencies, words[at + 2], "currency"),
            usesNumber = 1,
        };
        if (at + 4 < words.Length && words[at + 3] == "for")
        {
            action.purchase.usesNumber = line.PositiveInt(words[at + 4], "uses bought");
            return 3;
        }

        return 1;
    }
}
