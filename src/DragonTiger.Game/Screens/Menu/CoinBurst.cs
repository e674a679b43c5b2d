using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using DragonTiger.Engine;
using DragonTiger.Engine.Nodes;
using DragonTiger.Engine.Tweening;
using DragonTiger.Game.Fx;

namespace DragonTiger.Game.Screens.Menu;

/// <summary>The coin burst into the menu bar's gold icon: coins scatter on a ring around the source, then
/// fly into the icon one after the other, nearest first, each with a coin sound; the last to arrive runs
/// the sender's action.</summary>
public sealed class CoinBurst
{
    public const string CoinTemplatePath = "Prefabs/Entity/Gold";

    /// <summary>The fewest and the most coins one burst flies.</summary>
    public const int MinCoins = 17;
    public const int MaxCoins = 36;

    /// <summary>Canvas units: the ring the coins scatter on, and how far each may land off it.</summary>
    public const float Radius = 130f;
    public const float Jitter = 60f;

    /// <summary>Seconds: each coin leaves this much after the one before, scatters, then flies home.</summary>
    public const float Stagger = 0.01f;
    public const float ScatterTime = 0.3f;
    public const float FlyTime = 0.5f;

    private const float DegreesToRadians = 0.017453292f;

    private readonly Node goldIcon;
    private readonly CoinPool coins;
    private readonly Action playCoinSound;

    public CoinBurst(Node owner, Node goldIcon, Action playCoinSound)
    {
        (this.goldIcon, this.playCoinSound) = (goldIcon, playCoinSound);
        coins = new CoinPool(owner, MaxCoins);
    }

    /// <summary>A random number of coins from <paramref name="source"/> into the gold icon.</summary>
    public void FlyFrom(Node source, Action? onDone)
    {
        // No burst while motion is reduced: one coin sound, and the gold is there at once.
        if (ReducedMotion.IsOn)
        {
            playCoinSound();
            onDone?.Invoke();
            return;
        }

        var count = Random.Shared.Next(MinCoins, MaxCoins + 1);
        var start = goldIcon.WorldToLocal(source.Position);
        var target = goldIcon.WorldToLocal(goldIcon.Position);
        Fly(count, start, target, onDone);
    }

    // A burst is too seldom for the runtime to get round to optimising this, and it all runs in one frame.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Fly(int count, Vector3 start, Vector3 target, Action? onDone)
    {
        var points = ScatterPoints(Radius, start, count, Jitter);
        var flights = new List<CoinFlight>(points.Count);
        foreach (var point in points)
            flights.Add(CreateCoin(point, start, target));
        NearestFirst(flights);

        var master = Tweener.Sequence();
        for (var i = 0; i < flights.Count; i++)
        {
            var record = flights[i];
            var coin = record.coin;
            coin.Name = i.ToString(CultureInfo.InvariantCulture);
            coin.LocalPosition = record.startPos;
            var flight = Tweener.Sequence()
                .AppendInterval(i * Stagger)
                .Append(coin.MoveLocal(record.scatterPos, ScatterTime))
                .Append(coin.MoveLocal(record.targetPos, FlyTime).SetEase(Ease.OutCubic))
                .OnComplete(() => OnCoinArrived(record, flights.Count, onDone));
            if (i == 0)
                master.Append(flight);
            else
                master.Join(flight);
        }
    }

    /// <summary>
    /// <paramref name="count"/> points on a ring about <paramref name="center"/>, starting straight above it
    /// and going clockwise by a whole number of degrees, each pushed right and up by up to
    /// <paramref name="jitter"/>; the last point of the ring comes first in the list.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static List<Vector3> ScatterPoints(float radius, Vector3 center, int count, float jitter)
    {
        var step = MathF.Round(360f / count, MidpointRounding.ToEven);
        var points = new List<Vector3>(count);
        for (var i = 0; i < count; i++)
        {
            var r1 = Random.Shared.NextSingle() * jitter;
            var r2 = Random.Shared.NextSingle() * jitter;
            var theta = step * DegreesToRadians * i;
            points.Insert(0, new Vector3(center.X + MathF.Sin(theta) * radius + r1, center.Y + MathF.Cos(theta) * radius + r2, 0f));
        }

        return points;
    }

    // An insertion sort: stable, so coins at equal distances keep the ring's order, and a few dozen coins
    // take less than a general sort's setting up.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static void NearestFirst(List<CoinFlight> flights)
    {
        for (var i = 1; i < flights.Count; i++)
        {
            var record = flights[i];
            var j = i - 1;
            for (; j >= 0 && flights[j].distance > record.distance; j--)
                flights[j + 1] = flights[j];
            flights[j + 1] = record;
        }
    }

    private CoinFlight CreateCoin(Vector3 point, Vector3 start, Vector3 target)
    {
        var coin = coins.Take(goldIcon);
        coin.LocalPosition = start;
        coin.LocalScale = Vector3.One;
        return new CoinFlight
        {
            coin = coin,
            startPos = start,
            scatterPos = point,
            targetPos = target,
            distance = Vector3.Distance(point, target),
        };
    }

    private void OnCoinArrived(CoinFlight record, int coinCount, Action? onDone)
    {
        record.coin.KillTweens();
        var index = int.Parse(record.coin.Name, CultureInfo.InvariantCulture);
        playCoinSound();
        if (index == coinCount - 1)
        {
            Runtime.Current.Log.Message("金币动画，执行回调");
            onDone?.Invoke();
        }

        coins.Return(record.coin);
    }
}
