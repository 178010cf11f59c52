using System.Reflection;
using Sinkhole.Engine;

/// <summary>Copies an object's public fields to the animator parameters of the same names, in declared order.</summary>
public static class AnimatorFieldCopy
{
    public static void Copy(object source, Animator animator)
    {
        foreach (var field in source.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
        {
            if (!animator.HasParameter(field.Name)) continue;
            switch (field.GetValue(source))
            {
                case int i: animator.SetInteger(field.Name, i); break;
                case float f: animator.SetFloat(field.Name, f); break;
                case bool b: animator.SetBool(field.Name, b); break;
            }
        }
    }
}
