"""Feeds clicks and keys to the X display in DISPLAY through the XTest extension, as a player's mouse and
keyboard would. Arguments, run in order: click:X,Y  move:X,Y  key:NAME (an X keysym: space, 1, Escape)  sleep:SECONDS
"""
import ctypes, sys, time
x11 = ctypes.cdll.LoadLibrary("libX11.so.6")
xt = ctypes.cdll.LoadLibrary("libXtst.so.6")
x11.XOpenDisplay.restype = ctypes.c_void_p
x11.XStringToKeysym.restype = ctypes.c_ulong
x11.XKeysymToKeycode.argtypes = [ctypes.c_void_p, ctypes.c_ulong]
xt.XTestFakeMotionEvent.argtypes = [ctypes.c_void_p, ctypes.c_int, ctypes.c_int, ctypes.c_int, ctypes.c_ulong]
xt.XTestFakeButtonEvent.argtypes = [ctypes.c_void_p, ctypes.c_uint, ctypes.c_int, ctypes.c_ulong]
xt.XTestFakeKeyEvent.argtypes = [ctypes.c_void_p, ctypes.c_uint, ctypes.c_int, ctypes.c_ulong]
x11.XFlush.argtypes = [ctypes.c_void_p]
d = x11.XOpenDisplay(None)
if not d: sys.exit("no display")
def flush(): x11.XFlush(d)
for cmd in sys.argv[1:]:
    op, _, arg = cmd.partition(":")
    if op == "move":
        x, y = map(int, arg.split(",")); xt.XTestFakeMotionEvent(d, -1, x, y, 0); flush()
    elif op == "click":
        x, y = map(int, arg.split(",")); xt.XTestFakeMotionEvent(d, -1, x, y, 0); flush(); time.sleep(0.1)
        xt.XTestFakeButtonEvent(d, 1, 1, 0); flush(); time.sleep(0.12); xt.XTestFakeButtonEvent(d, 1, 0, 0); flush()
    elif op == "key":
        code = x11.XKeysymToKeycode(d, x11.XStringToKeysym(arg.encode()))
        xt.XTestFakeKeyEvent(d, code, 1, 0); flush(); time.sleep(0.12); xt.XTestFakeKeyEvent(d, code, 0, 0); flush()
    elif op == "sleep":
        time.sleep(float(arg))
    time.sleep(0.05)
