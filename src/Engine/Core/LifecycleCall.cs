/*
 * Selects which callback Lifecycle.Call invokes; the names appear in its failure log.
 */
namespace Farmstead.Engine.Core;

internal enum LifecycleCall
{
    Awake, OnEnable, Start, Update, LateUpdate, OnDisable, OnDestroy,
}
