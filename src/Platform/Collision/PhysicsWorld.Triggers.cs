using WexaVelm.Platform.Core;
using WexaVelm.Platform.SceneGraph;

namespace WexaVelm.Platform.Collision;

// Trigger overlaps: found after each step and compared with the step before.
public sealed partial class PhysicsWorld
{
    List<ColliderPair> _touching = [];
    List<ColliderPair> _wasTouching = [];
    HashSet<ColliderPair> _touchingSet = [];
    HashSet<ColliderPair> _wasTouchingSet = [];

    /// <summary>
    /// Pairs with a trigger in them that overlap after this step. Only colliders that have moved
    /// (bodies, movers, moved objects) are tested, against everything near them: two colliders
    /// that both never move cannot start or stop touching. A collider switched off or destroyed
    /// since the last step is no longer in the world, so its pairs leave.
    /// </summary>
    void UpdateTriggers()
    {
        (_touching, _wasTouching) = (_wasTouching, _touching);
        (_touchingSet, _wasTouchingSet) = (_wasTouchingSet, _touchingSet);
        _touching.Clear();
        _touchingSet.Clear();
        for (var m = 0; m < _mobile.Count; m++)
        {
            var mover = _mobile[m];
            var box = mover.Shape!.WorldBoundingBox;
            _hits.Clear();
            _world.DynamicTree.Query(_hits, in box);
            for (var i = 0; i < _hits.Count; i++)
            {
                if (ColliderOf(_hits[i]) is not { } other || other == mover || other.SceneObject == mover.SceneObject)
                    continue;
                if (!mover.IsTrigger && !other.IsTrigger)
                    continue;
                var pair = new ColliderPair(mover, other);
                if (_touchingSet.Contains(pair) || !Overlaps(mover, other))
                    continue;
                _touchingSet.Add(pair);
                _touching.Add(pair);
            }
        }
        _hits.Clear();
        // Leaves first: a player swapped for a copy leaves with the old object before the new one enters.
        for (var i = 0; i < _wasTouching.Count; i++)
        {
            var pair = _wasTouching[i];
            if (!_touchingSet.Contains(pair))
                Notify(pair, enter: false);
        }
        for (var i = 0; i < _touching.Count; i++)
        {
            var pair = _touching[i];
            if (!_wasTouchingSet.Contains(pair))
                Notify(pair, enter: true);
        }
    }

    void Notify(ColliderPair pair, bool enter)
    {
        Notify(pair.First.SceneObject, pair.Second, enter);
        Notify(pair.Second.SceneObject, pair.First, enter);
    }

    /// <summary>Tells every component of an object that is still there and switched on.</summary>
    void Notify(SceneObject target, Collider other, bool enter)
    {
        var components = target.Components;
        // A handler may add components; those hear from the next contact on.
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            if (target.IsDestroyed || !target.ActiveInHierarchy)
                return;
            var component = components[i];
            if (!component.Created || component.IsDestroyed)
                continue;
            try
            {
                if (enter)
                    component.CallOnTriggerEnter(other);
                else
                    component.CallOnTriggerLeave(other);
            }
            catch (Exception error)
            {
                Engine.Log.Error($"{component}.{(enter ? "OnTriggerEnter" : "OnTriggerLeave")} failed: {error}");
            }
        }
    }
}
