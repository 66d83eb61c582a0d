# The rail gallery: the gates drop, the gunner fades in behind its shield, and burrowers break out of the rail bed in
# front of it. The way on opens when the last falls.
set_enable_field_lock_collision 0 0 on on
set_enable_field_lock_collision 1 1 on on
indicator ENEMYCONTACT 0 0
set_chara_active 60 on
wait 1s
set_chara_active 61 on
set_chara_active 62 on
set_chara_active 63 on
set_chara_control on
chara_num_wait 0
indicator COMBATEVAL 0 0
set_enable_field_lock_collision 0 0 off off
set_enable_field_lock_collision 1 1 off off
