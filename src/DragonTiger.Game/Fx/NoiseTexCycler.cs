using System.Diagnostics.CodeAnalysis;
using DragonTiger.Engine.Assets;
using DragonTiger.Engine.Graphics;
using DragonTiger.Engine.Nodes;

namespace DragonTiger.Game.Fx;

/// <summary>Shows <see cref="textures"/> one after another as the material texture "_NoiseTex" of the
/// image on this node, ten a second of game time.</summary>
public sealed class NoiseTexCycler : Component
{
    private const float Interval = 0.1f;

    public Texture[] textures = [];
    public Material? material;
    public int index;

    [MemberNotNullWhen(true, nameof(material))]
    private bool CanCycle => material is not null && textures.Length > 0;

    protected override void OnFirstRun()
    {
        material = Node.GetComponent<Image>()?.Material;
        // With nothing to draw on or nothing to show, the cycle would only spend time.
        if (CanCycle)
            InvokeRepeating(nameof(ChangeTexture), 0f, Interval);
    }

    public void ChangeTexture()
    {
        if (!CanCycle || ReducedMotion.IsOn)
            return;
        // The game runs with the log off; skipping the text then keeps the cycle free of allocations.
        if (Engine.Log.Enabled)
            Engine.Log.Message($"index:{index}");
        material.SetTexture("_NoiseTex", textures[index]);
        index = (index + 1) % textures.Length;
    }
}
