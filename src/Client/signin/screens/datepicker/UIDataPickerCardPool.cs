/*
 * Makes 15 rows ready when the pool is created, above the 12 that DatePickerLayout sets as a
 * wheel's maxCards.
 */
using Glimmerock.CustomTools.ObjectPool;

namespace Glimmerock.Signin.Screens.Datepicker;

/// <summary>The rows of one date wheel.</summary>
public sealed class UIDataPickerCardPool : GenericObjectPool<UIDataPickerCardController>
{
    protected override void OnCreated()
    {
        base.OnCreated();
        AddObjects(15);
    }
}
