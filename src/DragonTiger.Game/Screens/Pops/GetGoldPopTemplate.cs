/*
 * Builds the gift pop's node tree and hands GetGoldPop the two buttons its OnCreate binds, so both
 * fields must be filled here.
 */
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Language;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Screens.Pops;

/// <summary>"Prefabs/Pops/GetGoldPop": a coin, the offer and the claim button.</summary>
public static class GetGoldPopTemplate
{
    public const string Name = "GetGoldPop";
    public const string Path = "Prefabs/Pops/" + Name;

    public static Node Build()
    {
        var view = PopFrame.Build<GetGoldPop>(Name, 900f, 820f, Texts.FreeGold, out var panel);
        view.closeBtn = PopFrame.CloseButton(panel);
        // The coin covers y 15 to 165 and the offer below it -100 to -20, leaving 35 units between
        // them.
        panel.Child("coin").Centred(0f, 90f, 150f, 150f).Picture("Textures/ui/coin");
        panel.Child("offer").Centred(0f, -60f, 760f, 80f).Text(Texts.ClaimOffer, PopFrame.BodySize, Palette.Cream);
        view.videoBtn = PopFrame.TextButton(panel, "videoBtn", Texts.Claim, 150f);
        PopFrame.Default(view, view.videoBtn);
        return view.Node;
    }
}
