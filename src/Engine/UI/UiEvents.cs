namespace Sinkhole.Engine;

/// <summary>Calling handlers safely and pointing copied handlers at copied components.</summary>
internal static class UiEvents
{
    public static void Call(Action call)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            if (Runtime.HasCurrent) Runtime.Current.HandleException(e);
            else throw;
        }
    }

    /// <summary>A handler bound to a method of a copied component calls that method on the copy.</summary>
    public static TDelegate Retarget<TDelegate>(TDelegate handler, Func<object, object?> counterpart) where TDelegate : Delegate
    {
        if (handler.Target is not Component c || counterpart(c) is not { } copy) return handler;
        return (TDelegate)Delegate.CreateDelegate(typeof(TDelegate), copy, handler.Method);
    }
}
