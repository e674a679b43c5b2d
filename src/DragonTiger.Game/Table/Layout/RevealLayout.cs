using System.Numerics;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;
using DragonTiger.Game.Table.Reveal;
using DragonTiger.Game.Ui.Layout;

namespace DragonTiger.Game.Table.Layout;

/// <summary>The reveal's pieces on the board: the winner's halos, drawn behind the cards and between the
/// areas and their chips, and the spot above the player's marker where the round's net result shows.</summary>
public static class RevealLayout
{
    // How far a halo reaches beyond what it surrounds, on every side, as its picture is drawn.
    private const float HaloReach = 70f;
    private static readonly Vector2 NetSize = new(200f, 90f);
    private const float NetAboveMarker = 120f;

    public static void Build(Node board, GameManager manager)
    {
        var glow = board.Child("winnerGlow").Fill().AddComponent<WinnerGlow>();
        glow.cardGlow = Halo(board, "cardGlow", TableTemplates.CardSize, HaloReach, manager.cardLayer.SiblingIndex);
        glow.areaGlow = Halo(board, "areaGlow", manager.dragonBet.Size, HaloReach, manager.chipLayer.SiblingIndex);
        manager.winnerGlow = glow;

        var marker = manager.player.LocalPosition;
        var spot = board.Child("netResult").Centred(new Vector2(marker.X, marker.Y + NetAboveMarker), NetSize);
        var net = spot.AddComponent<NetResult>();
        var text = spot.Child("netText").Fill();
        text.AddComponent<CanvasGroup>();
        net.text = text.Text("", 60f, Palette.PaleGold, bold: true);
        net.text.OutlineWidth = 5f;
        net.text.ShrinkToFit = true;
        text.SetActive(false);
        manager.netResult = net;
    }

    // Hidden until a winner shows; inserted at index so that it draws under what comes after it there.
    private static Node Halo(Node board, string name, Vector2 marked, float reach, int index)
    {
        var halo = new Node(name);
        halo.SetParent(board, index);
        halo.Centred(Vector2.Zero, marked + new Vector2(2f * reach));
        halo.Picture(WinnerGlow.SpritePath);
        halo.AddComponent<CanvasGroup>();
        halo.SetActive(false);
        return halo;
    }
}
