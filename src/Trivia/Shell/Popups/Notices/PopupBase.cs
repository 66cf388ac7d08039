using Trivia.Platform.Runtime;
using Trivia.Platform.Scene;

namespace Trivia.Shell.Popups.Notices;

/// <summary>A notice the pooled presenter shows; by default showing and hiding turn its node on and off.</summary>
public abstract class PopupBase : Behaviour
{
    public virtual void Show() => Node.SetActive(true);
    public virtual void Hide() => Node.SetActive(false);
    public abstract void SetData(PopupDataBase data);
}

/// <summary>A notice that takes one kind of data record; any other record is logged and ignored.</summary>
public abstract class PopupBase<TData> : PopupBase where TData : PopupDataBase
{
    public sealed override void SetData(PopupDataBase data)
    {
        if (data is TData typed) Fill(typed);
        else Log.Warning($"{GetType().Name} takes {typeof(TData).Name}, not {data.GetType().Name}; its data is unchanged");
    }

    protected abstract void Fill(TData data);
}
