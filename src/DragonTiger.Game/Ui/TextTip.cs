using DragonTiger.Engine.Graphics;
using DragonTiger.Game.Core;

namespace DragonTiger.Game.Ui;

/// <summary>The label of a short text notice; <see cref="Layer.ShowTextTip"/> places, fades and removes it.</summary>
public sealed class TextTip : BaseBehaviour
{
    public Label? textLabel;

    public void SetText(string? text)
    {
        if (textLabel is not null)
            textLabel.Text = text ?? "";
    }
}
