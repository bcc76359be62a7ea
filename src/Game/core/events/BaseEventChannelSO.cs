using Hoofbeat.Engine;

namespace VOVIZUZ.Events;

/// <summary>A data-asset event: whoever holds the asset raises it, listener components hear it.</summary>
public abstract class BaseEventChannelSO : DataAsset
{
    public abstract void RaiseEvent();
}
