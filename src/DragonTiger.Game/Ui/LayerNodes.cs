using DragonTiger.Engine.Nodes;

namespace DragonTiger.Game.Ui;

/// <summary>The nodes of the game scene that <see cref="Layer"/> manages, from the bottom up: the screen,
/// the menu bar's panels, the pops and the tips (each with its mask as child 0) and the loading overlay.</summary>
public sealed record LayerNodes(Node Views, Node Panels, Node Pops, Node? PopMask, Node Tips, Node? TipMask, Node Loading);
