using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Screens.Pops;

/// <summary>The row of the settings pop that chooses the table rules: its name, then a House and a Classic
/// button side by side.</summary>
public static class RulesChoiceTemplate
{
    public static RulesChoice Build(Node panel, float y)
    {
        var row = panel.Child("rulesChoice").Centred(0f, y, 640f, 96f);
        var label = row.Child("rulesLabel").Centred(-220f, 0f, 200f, 80f).Text("Rules", PopFrame.BodySize, Palette.Cream);
        label.Align = TextAlign.Left;
        var choice = row.AddComponent<RulesChoice>();
        choice.houseBtn = Option(row, "houseBtn", "House", 20f);
        choice.classicBtn = Option(row, "classicBtn", "Classic", 225f);
        return choice;
    }

    // The chosen option shows the pops' gold button, the other the tips' dark framed plate; the caption
    // sits over both.
    public static Node Option(Node row, string name, string caption, float x)
    {
        var button = row.Child(name).Centred(x, 0f, 185f, 84f);
        button.HitArea();
        button.Child(RulesChoice.LitName).Fill().Picture("Textures/ui/btn");
        button.Child(RulesChoice.UnlitName).Fill().Picture("Textures/ui/tip_bg");
        button.Child("caption").Fill().Text(caption, 40f, Palette.Cream, bold: true).OutlineWidth = 0f;
        return button;
    }
}
