using Depthfire.Engine.Timing;
using Depthfire.Game.Core;

namespace Depthfire.Game.Data;

/// <summary>
/// One live buff on a unit: its duration, layers, period and callbacks, made from a catalog record. Instances
/// are recycled through one class-wide pool: <see cref="Clear"/> resets an instance and pushes it back,
/// <see cref="Create(BuffBase, Action?)"/> pops and fills it again, so applying buffs allocates no instance
/// once the pool holds enough.
/// </summary>
public sealed class BuffData
{
    public static readonly Stack<BuffData> poolCache = new();
    public static int buffIndex;

    public int buffDataID;
    public int BuffID = -1;
    public BuffType BuffType;
    public BuffOverlap BuffOverlap = BuffOverlap.StackedLayer;
    public BuffCalculateType BuffCalculate = BuffCalculateType.Loop;
    public BuffShutDownType BuffShutDownType;
    public int MaxLimit;
    public int _Limit;

    /// <summary>Never set in the game; when set the buff outlives its duration and ends with the battle.</summary>
    public bool PersistAllLevel;
    public float PersistentTime;
    public float _CurTime;
    public object? Data;
    public float CallFrequency = 1;
    public float _curCallFrequency;
    public int index;
    public Action<object?>? OnCallBackParam;
    public Action<object?, int>? OnCallBackParamIndex;
    public Action? OnCallBack;
    public Action<int>? OnCallBackIndex;
    public Action<BuffData>? OnChangeTime;
    public Action<BuffData>? OnAddLayer;
    public Action<BuffData>? OnSubLayer;

    /// <summary>Declared for buffs that would react to a cleared wave; nothing invokes it.</summary>
    public Action<BuffData>? OnWaveEnd;
    public Action? OnStart;
    public Action? OnFinsh;
    public bool _isFinsh;

    // On the pool now: a second push of the same instance would hand it out twice.
    private bool pooled;

    public BuffData() => buffDataID = buffIndex++;

    public int GetLimit() => _Limit;

    public float GetPersistentTime() => PersistentTime;

    public float GetCurTime() => _CurTime;

    public bool IsFinsh() => _isFinsh;

    public static BuffData Create(BuffBase buffBase, Action? onCallBack) => Create(buffBase, onCallBack, null, null);

    public static BuffData Create(BuffBase buffBase, Action? onCallBack, Action<BuffData>? addLayerAction, Action<BuffData>? subLayerAction)
    {
        BuffData d = Pop();
        d.BuffCalculate = buffBase.BuffCalculate;
        d.BuffID = buffBase.BuffID;
        d.CallFrequency = buffBase.CallFrequency;
        d.PersistentTime = buffBase.Time;
        d.BuffOverlap = buffBase.BuffOverlap;
        d.BuffShutDownType = buffBase.BuffShutDownType;
        d.BuffType = buffBase.BuffType;
        d.MaxLimit = buffBase.MaxLimit;
        d.OnCallBack = onCallBack;
        d.OnAddLayer = addLayerAction;
        d.OnSubLayer = subLayerAction;
        d._Limit = 1;
        return d;
    }

    public static BuffData Create() => Pop();

    public static BuffData Pop()
    {
        BuffData d = poolCache.Count > 0 ? poolCache.Pop() : new BuffData();
        d.pooled = false;
        return d;
    }

    public static void Push(BuffData buffData)
    {
        if (buffData.pooled)
        {
            return;
        }

        buffData.pooled = true;
        poolCache.Push(buffData);
    }

    /// <summary>Sets the duration, never past <see cref="MaxLimit"/> seconds.</summary>
    public void ChangePersistentTime(float time)
    {
        PersistentTime = MathF.Min(time, MaxLimit);
        OnChangeTime?.Invoke(this);
    }

    /// <summary>Restarts the duration and adds a layer; at the ceiling the count stays and no callback runs.</summary>
    public void AddLayer()
    {
        _CurTime = 0;
        _Limit++;
        if (_Limit > MaxLimit)
        {
            _Limit = MaxLimit;
            return;
        }

        OnAddLayer?.Invoke(this);
    }

    public void SubLayer()
    {
        _Limit--;
        OnSubLayer?.Invoke(this);
    }

    /// <summary>One fixed step of the buff's clocks: expiry first, then the period of its effect.</summary>
    public void OnTick(float delayTime)
    {
        if (!PersistAllLevel)
        {
            _CurTime += delayTime;
            if (Countdown.Reached(_CurTime, PersistentTime))
            {
                CallBack();
                if (BuffShutDownType == BuffShutDownType.Layer)
                {
                    SubLayer();
                    if (_Limit > 0)
                    {
                        // The next layer starts a full duration of its own.
                        _curCallFrequency = 0;
                        _CurTime = 0;
                        return;
                    }
                }

                _isFinsh = true;
                return;
            }
        }
        else if (BattleManager._instance?.gameOver == true)
        {
            CallBack();
            _isFinsh = true;
            return;
        }

        if (CallFrequency > 0)
        {
            _curCallFrequency += delayTime;
            if (!Countdown.Reached(_curCallFrequency, CallFrequency))
            {
                return;
            }

            _curCallFrequency = 0;
        }

        CallBack();
    }

    /// <summary>Runs the effect callbacks; a Once buff acts on its first call only.</summary>
    public void CallBack()
    {
        index++;
        if (index >= 2 && BuffCalculate == BuffCalculateType.Once)
        {
            index = 2;
            return;
        }

        OnCallBack?.Invoke();
        OnCallBackIndex?.Invoke(index);
        OnCallBackParam?.Invoke(Data);
        OnCallBackParamIndex?.Invoke(Data, index);
    }

    public void CloseBuff()
    {
        OnFinsh?.Invoke();
        Clear();
    }

    /// <summary>Resets the instance and puts it back on the pool.</summary>
    public void Clear()
    {
        _Limit = 0;
        index = 0;
        BuffID = -1;
        PersistentTime = 0;
        _CurTime = 0;
        Data = null;
        CallFrequency = 0;
        _curCallFrequency = 0;
        OnCallBackParam = null;
        OnCallBack = null;
        OnStart = null;
        OnFinsh = null;
        _isFinsh = false;

        // Not named by the reset rule but never carried by a pooled instance either: a stale layer or
        // index callback would act on the unit of a buff long gone.
        OnCallBackIndex = null;
        OnCallBackParamIndex = null;
        OnChangeTime = null;
        OnAddLayer = null;
        OnSubLayer = null;
        OnWaveEnd = null;
        Push(this);
    }
}
