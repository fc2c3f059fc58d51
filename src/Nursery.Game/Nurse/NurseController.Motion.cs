using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Input;
using Nursery.Game.Frontend.Ads;

namespace Nursery.Game.Nurse;

/// <summary>The two control schemes: drag anywhere (classic) and the movement stick.</summary>
public sealed partial class NurseController
{
    /// <summary>Drags shorter than this (screen fraction) don't move her.</summary>
    public const float DragThreshold = 0.01f;
    /// <summary>With a popup open, only touches that begin at or above this screen height steer.</summary>
    public const float PopupTouchLine = 0.5f;

    const float DragTurnRate = 200f;
    const float StickTurnRate = 10f;
    const float RadiansToDegrees = 57.29578f;

    /// <summary>
    /// Classic scheme, once a frame: first the motion of the drag as the last frame left it, then
    /// the facing, then this frame's touches (or the mouse) update the drag.
    /// </summary>
    void HandleClassicControls()
    {
        float dt = Time.deltaTime;
        var drag = new Vector2(secondPosition.X - firstPosition.X, secondPosition.Y - firstPosition.Y);
        if (isMoving && drag.Length() >= DragThreshold)
        {
            currentAngle = MathF.Atan2(drag.Y, drag.X);
            float speed = CurrentSpeed;
            if (Skates.IsRolling) speed *= NurseSpeeds.RollerFactor;
            if (WornSkin.BonusOf(SkinBonus.Speed) is not null) speed *= NurseSpeeds.DragSkinFactor;
            var step = new Vector2(MathF.Cos(currentAngle), MathF.Sin(currentAngle)) * (dt * speed);
            shiftMotion = NurseSpeeds.DragWorldFactor * step;
            var p = transform.position;
            transform.position = new Vector3(p.X + shiftMotion.X, p.Y, p.Z + shiftMotion.Y);

            var e = transform.eulerAngles;
            var facing = MathX.Euler(e.X, 90f - currentAngle * RadiansToDegrees, e.Z);
            transform.rotation = Quaternion.Lerp(transform.rotation, facing, MathX.Clamp01(dt * DragTurnRate));
        }
        ReadDrag();
    }

    void ReadDrag()
    {
        var input = World.Current.Input;
        if (input.fingerCount > 0)
        {
            for (int i = 0; i < input.fingerCount; i++)
            {
                var t = input.GetFinger(i);
                var v = Viewport(t.position);
                switch (t.phase)
                {
                    case TouchPhase.Began: DragBegan(v); break;
                    case TouchPhase.Moved: DragMoved(v); break;
                    case TouchPhase.Ended: isMoving = false; break;
                }
            }
            return;
        }
        // the mouse stands in for a finger: a press begins and moves at once
        if (input.GetMouseButtonDown(0))
        {
            var v = Viewport(input.mousePosition);
            DragBegan(v);
            DragMoved(v);
        }
        else if (input.GetMouseButton(0)) DragMoved(Viewport(input.mousePosition));
        else if (input.GetMouseButtonUp(0)) isMoving = false;
    }

    void DragBegan(Vector3 v)
    {
        firstPosition = v;
        if (v.Y >= PopupTouchLine || !Popups.IsOpen) isMoving = true;
    }

    void DragMoved(Vector3 v)
    {
        secondPosition = v;
        if (firstPosition.Y >= PopupTouchLine || !Popups.IsOpen) isMoving = true;
    }

    static Vector3 Viewport(Vector2 screen)
    {
        var v = Screen.ToViewport(screen);
        return new Vector3(v.X, v.Y, 0f);
    }

    /// <summary>Stick scheme, once a physics step: velocity from the stick, facing blended toward it.</summary>
    void HandleStickControls(float dt)
    {
        if (body is null) return;
        if (NestwickAdsManager.AdShowing || (_skinShop && cameraController is { isShopOpened: true }))
        {
            body.velocity = Vector3.Zero;
            return;
        }
        var stick = inputStickProvider;
        if (!isMoving && Popups.IsOpen && (IsPointerOverUI() || (stick is not null && stick.InitialPosition.Y < 0f))) return;

        isMoving = stick is not null && stick.StickIsActive;
        if (isMoving)
        {
            var value = stick!.Value;
            var direction = Vector3.Normalize(new Vector3(value.X, 0f, value.Y));
            float speed = NurseSpeeds.Stick(CurrentSpeed, Skates.IsRolling, WornSkin.BonusOf(SkinBonus.Speed),
                stick.MinMovementSpeed, stick.MaxMovementSpeed, value.Length());
            body.velocity = direction * speed;
            transform.rotation = Quaternion.Lerp(transform.rotation, MathX.LookRotation(direction), MathX.Clamp01(dt * StickTurnRate));
            var p = transform.position;
            if (p.Y != initialY) transform.position = new Vector3(p.X, initialY, p.Z);
        }
        else
        {
            body.velocity = new Vector3(0f, body.velocity.Y, 0f);
        }
    }
}
