using Tamsel.Cooking.Data;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Unwrapping;

/// <summary>Shows the horn of the dish's chosen form and the eyes of its chosen sub-form, and hides the others.</summary>
public sealed class OpenPackUnicornVariantActivator : Component, ISessionDataConsumer
{
    [Authored]
    private List<IceCreamFormObjectEntry> _hornObjects = [];

    [Authored]
    private List<IceCreamFormObjectEntry> _eyesObjects = [];

    private MechanicSessionData? _sessionData;

    public void InjectSessionData(MechanicSessionData sessionData)
    {
        _sessionData = sessionData;
        if (IsRunning)
            ApplyVariants();
    }

    // A step instantiates the unicorn before handing it the session, so it is enabled first and dressed on injection.
    protected override void OnEnable()
    {
        if (_sessionData is not null)
            ApplyVariants();
    }

    protected override void OnStart()
    {
        if (_sessionData is null)
            OpenPackLog.UnicornNoSessionData();
    }

    private void ApplyVariants()
    {
        ActivateForm(_hornObjects, _sessionData!.SelectedIceCreamForm, "horn");
        ActivateForm(_eyesObjects, _sessionData.SelectedIceCreamSubForm, "eyes");
    }

    private static void ActivateForm(List<IceCreamFormObjectEntry> entries, IceCreamForm form, string groupName)
    {
        if (form == IceCreamForm.None)
        {
            OpenPackLog.UnicornFormIsNone(groupName);
            return;
        }

        var matched = false;
        foreach (var entry in entries)
        {
            if (entry.Object is not { } variant)
                continue;

            variant.Active = entry.Form == form;
            if (entry.Form != form)
                continue;

            matched = true;
            OpenPackLog.UnicornActivated(groupName, form);
        }
        if (!matched)
            OpenPackLog.UnicornNoVariant(groupName, form);
    }
}
